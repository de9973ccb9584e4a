/*
 * Describes four skill effects as layered tones and has Synth.Clip turn each into a named clip.
 * SoundBank appends the result of Build to its own clips and lists the four names by hand in its
 * Names, so a new skill sound has to be added in both places. Build keeps nothing: each call
 * synthesizes again, and it is SoundBank that holds on to the result.
 */
namespace Hollowdeep.Content;

/// <summary>The active skills' sounds: the roar of the fire wall, the smite's bell, the potion's gulp and the stasis field's slowing chime.</summary>
static class SkillSounds
{
    /// <summary>
    /// The noise has died away at 0.45 + 0.35 = 0.8 s, just after the rumble at 0.7 s, which climbs
    /// one octave from 70 to 140 Hz.
    /// </summary>
    public const string FireWall = "skill_fire_wall";
    /// <summary>
    /// The gate closes at 0.05 s, early in the 0.5 s decay, so the main tone's 0.6 s release starts
    /// from a level of about 0.85 rather than from the sustain of 0.2. That long release is the
    /// ringing.
    /// </summary>
    public const string Smite = "skill_smite";
    /// <summary>
    /// The delays follow the envelopes: the first gulp ends at 0.07 + 0.05 = 0.12 s, where the
    /// second starts, and that one ends at 0.24 s, just before the chime at 0.25 s.
    /// </summary>
    public const string Potion = "skill_potion";
    /// <summary>
    /// Both tones sink about two octaves (1400 to 350 Hz, 2100 to 520 Hz), which keeps them roughly
    /// a fifth apart all the way down.
    /// </summary>
    public const string Stasis = "skill_stasis";

    /// <summary>
    /// Shared by all four sounds, a little under the 0.9 that SoundBank uses for most of its own.
    /// </summary>
    const float Peak = 0.85f;

    /// <summary>
    /// Same order as the skill names at the end of SoundBank.Names.
    /// </summary>
    public static SynthClip[] Build() => [FireWallSound(), SmiteSound(), PotionSound(), StasisSound()];

    // A whoosh of noise opening up over a low rumble that climbs.
    static SynthClip FireWallSound() => Synth.Clip(FireWall, Peak,
        new Tone
        {
            wave = Waveform.Noise,
            frequency = 0f,
            gate = 0.45f,
            envelope = new(0.04f, 0.2f, 0.6f, 0.35f),
            lowPass = 400f,
            lowPassEnd = 3200f
        },
        new Tone
        {
            wave = Waveform.Triangle,
            frequency = 70f,
            endFrequency = 140f,
            gate = 0.4f,
            envelope = new(0.02f, 0.2f, 0.5f, 0.3f),
            vibratoDepth = 0.8f,
            vibratoRate = 11f,
            volume = 0.6f
        });

    // A struck bell: a pure tone with an inharmonic partial above, ringing out.
    static SynthClip SmiteSound() => Synth.Clip(Smite, Peak,
        new Tone
        {
            wave = Waveform.Sine,
            frequency = 660f,
            gate = 0.05f,
            envelope = new(0.002f, 0.5f, 0.2f, 0.6f)
        },
        new Tone
        {
            wave = Waveform.Sine,
            frequency = 1690f,
            gate = 0.03f,
            envelope = new(0.002f, 0.25f, 0.1f, 0.3f),
            volume = 0.4f
        },
        new Tone
        {
            wave = Waveform.Square,
            duty = 0.125f,
            frequency = 1320f,
            gate = 0.02f,
            envelope = new(0.001f, 0.08f, 0f, 0.05f),
            volume = 0.2f,
            lowPass = 4000f
        });

    // Two bubbling gulps, then a soft rising chime.
    static SynthClip PotionSound() => Synth.Clip(Potion, Peak,
        new Tone
        {
            wave = Waveform.Sine,
            frequency = 260f,
            endFrequency = 520f,
            gate = 0.07f,
            envelope = new(0.005f, 0.05f, 0.5f, 0.05f),
            vibratoDepth = 2f,
            vibratoRate = 30f
        },
        new Tone
        {
            wave = Waveform.Sine,
            frequency = 300f,
            endFrequency = 640f,
            gate = 0.07f,
            envelope = new(0.005f, 0.05f, 0.5f, 0.05f),
            vibratoDepth = 2f,
            vibratoRate = 30f,
            delay = 0.12f
        },
        new Tone
        {
            wave = Waveform.Triangle,
            frequency = 784f,
            endFrequency = 1175f,
            gate = 0.2f,
            envelope = new(0.02f, 0.15f, 0.4f, 0.3f),
            volume = 0.5f,
            delay = 0.25f
        });

    // A high chime whose pitch sinks and slows, as time does.
    static SynthClip StasisSound() => Synth.Clip(Stasis, Peak,
        new Tone
        {
            wave = Waveform.Triangle,
            frequency = 1400f,
            endFrequency = 350f,
            gate = 0.7f,
            envelope = new(0.01f, 0.3f, 0.5f, 0.4f),
            vibratoDepth = 0.5f,
            vibratoRate = 6f
        },
        new Tone
        {
            wave = Waveform.Sine,
            frequency = 2100f,
            endFrequency = 520f,
            gate = 0.6f,
            envelope = new(0.01f, 0.3f, 0.3f, 0.4f),
            volume = 0.35f,
            delay = 0.05f
        });
}
