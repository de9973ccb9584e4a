/*
 * Tests the sound code from single notes up to finished effects. The effect tests check every clip
 * in SoundBank for length, level and quiet ends. The sequencer tests render short patterns at a
 * low sample rate, so that timing can be checked by sample position with Loudest. The last test
 * holds two ways of mixing a tone to the same result.
 */
using Hollowdeep.Content;

namespace Hollowdeep.Game.Tests.Content;

public class SynthTests
{
    const float Silence = 0.01f;

    public static TheoryData<string> EffectNames
    {
        get
        {
            var names = new TheoryData<string>();
            foreach (var clip in SoundBank.Build()) names.Add(clip.name);
            return names;
        }
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void SoundEffect_IsShortCleanAndBelowFullScale(string name)
    {
        var clip = SoundBank.Get(name)!;

        Assert.Equal(44100, clip.sampleRate);
        Assert.InRange(clip.duration, 0.05f, 1.5f);
        // The limit is 0.9 with a small allowance for float rounding.
        Assert.All(clip.samples, s => Assert.InRange(s, -0.9001f, 0.9001f));
        Assert.InRange(Math.Abs(clip.samples[0]), 0f, Silence);
        Assert.InRange(Math.Abs(clip.samples[^1]), 0f, Silence);
    }

    [Theory]
    [InlineData("shot_staff")]
    [InlineData("shot_sword")]
    [InlineData("shot_dagger")]
    [InlineData("shot_bow")]
    [InlineData("crit_hit")]
    [InlineData("monster_death")]
    [InlineData("coin")]
    [InlineData("level_up")]
    [InlineData("game_over")]
    [InlineData("button_click")]
    public void SoundBank_HasTheEffect(string name) => Assert.NotNull(SoundBank.Get(name));

    [Fact]
    public void SoundEffects_AreAllDifferent()
    {
        var clips = SoundBank.Build();

        for (int i = 0; i < clips.Count; i++)
            for (int j = i + 1; j < clips.Count; j++)
                Assert.False(clips[i].samples.AsSpan().SequenceEqual(clips[j].samples), $"{clips[i].name} sounds like {clips[j].name}");
    }

    [Fact]
    public void Sequencer_FoldsATailThatRunsPastTheEndOntoTheStart()
    {
        // At 120 beats a minute a beat lasts 0.5 s, so a quarter-beat step is 0.125 s, or 1000
        // samples at this rate.
        var sequencer = new ChiptuneSequencer(120f, stepsPerBeat: 4, sampleRate: 8000);
        var pluck = new Tone { wave = Waveform.Sine, envelope = new(0.001f, 0.05f, 0.8f, 0.2f) };
        sequencer.AddVoice(pluck, ". . . A4");

        var samples = sequencer.Render("fold").samples;

        // Four steps make 4000 samples: the tail is folded back and must not lengthen the clip.
        // The note starts at 3000 and its 0.2 s release takes 1600 samples, so the folded part
        // ends by 1600.
        Assert.Equal(4000, samples.Length);
        Assert.True(Loudest(samples, 0, 800) > 0.05f, "the release of the last note continues at the start");
        Assert.True(Loudest(samples, 1600, 2900) < 1e-6f, "nothing sounds between the fold and the note");
    }

    [Fact]
    public void Sequencer_HeldStepsLengthenTheNote()
    {
        var pluck = new Tone { wave = Waveform.Sine, envelope = new(0.001f, 0.01f, 1f, 0.01f) };
        var shortNote = new ChiptuneSequencer(120f, sampleRate: 8000);
        shortNote.AddVoice(pluck, "A4 . . . . . . .");
        var heldNote = new ChiptuneSequencer(120f, sampleRate: 8000);
        // A dash holds the note for another step, so this one lasts four steps against one.
        // Samples 2500 to 3500 lie after the short note and inside the held one.
        heldNote.AddVoice(pluck, "A4 - - - . . . .");

        Assert.True(Loudest(shortNote.Render("short").samples, 2500, 3500) < 1e-6f);
        Assert.True(Loudest(heldNote.Render("held").samples, 2500, 3500) > 0.5f);
    }

    /// <summary>
    /// Each semitone multiplies the frequency by the twelfth root of two: C4 is nine below A4, and
    /// A#4 and Bb4 are the same pitch.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.63f)]
    [InlineData("A#4", 466.16f)]
    [InlineData("Bb4", 466.16f)]
    [InlineData("E2", 82.41f)]
    public void NoteFrequency_FollowsEqualTemperament(string note, float hertz) =>
        Assert.Equal(hertz, ChiptuneSequencer.NoteFrequency(note), 2);

    /// <summary>
    /// The cases are a letter outside A to G, a note without an octave, and a sharp without one.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("A")]
    [InlineData("C#")]
    public void AddVoice_PatternWithABadNote_Throws(string note)
    {
        var sequencer = new ChiptuneSequencer(120f);

        Assert.Throws<FormatException>(() => sequencer.AddVoice(new Tone(), $"A4 - {note} ."));
    }

    /// <summary>
    /// Returns the highest absolute sample from from up to but not including to; an empty range
    /// gives 0.
    /// </summary>
    static float Loudest(float[] samples, int from, int to)
    {
        float loudest = 0f;
        for (int i = from; i < to; i++) loudest = Math.Max(loudest, Math.Abs(samples[i]));
        return loudest;
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(300, false)]
    [InlineData(900, false)]
    [InlineData(900, true)]
    public void A_tone_rendered_into_a_buffer_adds_exactly_what_its_own_rendering_would(int offset, bool wrap)
    {
        // Sweeps, vibrato and a moving filter are all on, so a difference in how either path
        // tracks time shows in the samples.
        var tone = new Tone { wave = Waveform.Saw, frequency = 330f, endFrequency = 660f, gate = 0.01f, vibratoDepth = 0.5f, vibratoRate = 6f, lowPass = 3000f, lowPassEnd = 800f };
        var expected = new float[1000];
        var actual = new float[1000];
        // Both buffers start with the same non-zero wave, so code that overwrote samples when it
        // should add to them would fail.
        for (int i = 0; i < expected.Length; i++) expected[i] = actual[i] = MathF.Sin(i * 0.1f) * 0.2f;

        // The gate alone is about 220 samples at this rate, so from offset 900 the tone passes the
        // end of the 1000-sample buffer, once without wrapping and once with it.
        Synth.AddInto(expected, Synth.Render(tone, 22050), offset, wrap);
        Synth.RenderInto(actual, tone, offset, wrap, 22050);

        // No tolerance is given, so both paths must agree to the last bit, rounding included.
        Assert.Equal(expected, actual);
    }
}
