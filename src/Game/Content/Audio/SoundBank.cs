/*
 * Holds the recipes for the sound effects, each a few layered tones that Synth.Clip renders under
 * a constant name. Names can be read at once, while the samples are made together when Build or
 * Get first reads the lazy clips; later calls share that one array. GameAudio runs Build on a
 * worker thread, picks clips out by name, and asks Has first when a name may be unknown. A new
 * sound therefore needs a constant, an entry in Names and a builder call in clips. Names without a
 * matching clip pass Has, but reading their samples through GameAudio throws.
 */
namespace Hollowdeep.Content;

/// <summary>The game's sound effects, synthesized once on first use. Every clip fades in from and out to silence.</summary>
public static class SoundBank
{
    /// <summary>
    /// Each constant serves both as the entry in Names and as the name given to Synth.Clip, so
    /// changing its text keeps the two in step. Callers that spell the text out themselves would no
    /// longer find the sound.
    /// </summary>
    public const string ShotStaff = "shot_staff";
    /// <summary>
    /// The noise takes 0.03 s to reach full level, a slow attack beside the 0.001 to 0.002 s of the
    /// hits, so it swells instead of striking.
    /// </summary>
    public const string ShotSword = "shot_sword";
    public const string ShotDagger = "shot_dagger";
    /// <summary>
    /// With a sustain of 0 the string would fade out by itself over 0.16 s, but its gate closes at
    /// 0.02 s and the release silences it by 0.08 s. The hiss starts at that same 0.02 s.
    /// </summary>
    public const string ShotBow = "shot_bow";
    public const string Hit = "hit";
    /// <summary>
    /// The ringing square outlasts the thud: it ends at 0.01 + 0.04 + 0.12 = 0.17 s, the thud at
    /// 0.14 s.
    /// </summary>
    public const string CritHit = "crit_hit";
    public const string MonsterHurt = "monster_hurt";
    /// <summary>
    /// The dust starts at 0.12 s and is gone by 0.47 s, inside the growl's 0.5 s, so the two are
    /// heard as one sound.
    /// </summary>
    public const string MonsterDeath = "monster_death";
    public const string HeroHurt = "hero_hurt";
    /// <summary>
    /// The notes start 0.07 s apart but each rings for 0.35 s, so all five sound together for a
    /// moment after the last one enters at 0.28 s.
    /// </summary>
    public const string Heal = "heal";
    /// <summary>
    /// The second note enters at 0.065 s, while the first is still fading until 0.07 s, which
    /// leaves no gap between them.
    /// </summary>
    public const string Coin = "coin";
    public const string Teleport = "teleport";
    /// <summary>
    /// Both knock layers wait for 0.42 s, when the hinge, silent at 0.35 + 0.1 = 0.45 s, has almost
    /// faded. Move the two delays together or the knock splits in two.
    /// </summary>
    public const string DoorOpen = "door_open";
    /// <summary>
    /// The creak ends at 0.15 + 0.05 = 0.2 s, exactly where the first sparkle starts. A longer
    /// creak needs later sparkles.
    /// </summary>
    public const string ChestOpen = "chest_open";
    /// <summary>
    /// The held C6 and E6 end at 0.27 + 0.45 + 0.3 = 1.02 s, and the C4 beneath them at 0.27 + 0.5
    /// + 0.25, the same moment, so the chord stops as one.
    /// </summary>
    public const string LevelUp = "level_up";
    public const string InventoryOpen = "inventory_open";
    /// <summary>
    /// The short effect, not the music: MusicBank has a GameOver constant too, with different text,
    /// and GameAudio keeps effects and music in separate caches.
    /// </summary>
    public const string GameOver = "game_over";
    /// <summary>
    /// The shortest sound built here: the tick has faded at 0.015 + 0.035 = 0.05 s.
    /// </summary>
    public const string ButtonClick = "button_click";

    /// <summary>
    /// The usual peak for the sounds built here. Monster hurt and coin pass 0.75 instead, teleport
    /// and button click 0.7.
    /// </summary>
    const float Peak = 0.9f;

    /// <summary>Every sound's name, in the order <see cref="Build"/> makes them; known without synthesizing anything.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        ShotStaff, ShotSword, ShotDagger, ShotBow, Hit, CritHit, MonsterHurt, MonsterDeath, HeroHurt, Heal, Coin,
        Teleport, DoorOpen, ChestOpen, LevelUp, InventoryOpen, GameOver, ButtonClick,
        .. BossSounds.Names,
        SkillSounds.FireWall, SkillSounds.Smite, SkillSounds.Potion, SkillSounds.Stasis,
    ];

    // Synthesized once, by whichever thread asks first.
    static readonly Lazy<SynthClip[]> clips = new(() =>
    [
        StaffShot(), SwordShot(), DaggerShot(), BowShot(), HitSound(), CritHitSound(), MonsterHurtSound(),
        MonsterDeathSound(), HeroHurtSound(), HealSound(), CoinSound(), TeleportSound(), DoorOpenSound(),
        ChestOpenSound(), LevelUpSound(), InventoryOpenSound(), GameOverSound(), ButtonClickSound(),
        .. BossSounds.Build(),
        .. SkillSounds.Build(),
    ]);

    /// <summary>
    /// Blocks until every effect is synthesized if none has been asked for yet; threads that arrive
    /// meanwhile wait for the same result. The lazy value also keeps an exception, so one bad note
    /// name in any builder makes this and every later call throw.
    /// </summary>
    public static IReadOnlyList<SynthClip> Build() => clips.Value;

    /// <summary>
    /// Reads only the names and never touches the clips, so asking costs no synthesis.
    /// GameAudio.KnownEffect relies on this to answer null for an unknown sound without starting
    /// the render.
    /// </summary>
    public static bool Has(string name)
    {
        // The comparison is exact, case included: "Hit" does not match "hit".
        foreach (var known in Names)
            if (known == name) return true;
        return false;
    }

    /// <summary>A clip by name, or null.</summary>
    public static SynthClip? Get(string name)
    {
        // Even a search for an unknown name synthesizes the whole bank first. If two clips shared
        // a name, the earlier one would hide the later.
        foreach (var clip in Build())
            if (clip.name == name) return clip;
        return null;
    }

    // A bright zap that drops in pitch, with a warbling octave above.
    static SynthClip StaffShot() => Synth.Clip(ShotStaff, Peak,
        new Tone
        {
            wave = Waveform.Square,
            duty = 0.25f,
            frequency = 880f,
            endFrequency = 330f,
            gate = 0.07f,
            envelope = new(0.002f, 0.05f, 0.5f, 0.1f),
            vibratoDepth = 0.6f,
            vibratoRate = 32f,
            lowPass = 5000f
        },
        new Tone
        {
            wave = Waveform.Sine,
            frequency = 1760f,
            endFrequency = 700f,
            gate = 0.05f,
            envelope = new(0.002f, 0.04f, 0.3f, 0.08f),
            volume = 0.35f
        });

    // Air cut by a blade: filtered noise opening up, over a low body.
    static SynthClip SwordShot() => Synth.Clip(ShotSword, Peak,
        new Tone
        {
            wave = Waveform.Noise,
            frequency = 0f,
            gate = 0.08f,
            envelope = new(0.03f, 0.06f, 0.4f, 0.1f),
            lowPass = 700f,
            lowPassEnd = 4200f
        },
        new Tone
        {
            wave = Waveform.Triangle,
            frequency = 190f,
            endFrequency = 110f,
            gate = 0.05f,
            envelope = new(0.01f, 0.05f, 0.2f, 0.08f),
            volume = 0.4f
        });

    // A quick thin swish with a metallic tick.
    static SynthClip DaggerShot() => Synth.Clip(ShotDagger, Peak,
        new Tone
        {
            wave = Waveform.Noise,
            frequency = 0f,
            gate = 0.03f,
            envelope = new(0.006f, 0.03f, 0.3f, 0.05f),
            lowPass = 2500f,
            lowPassEnd = 7000f
        },
        new Tone
        {
            wave = Waveform.Square,
            duty = 0.125f,
            frequency = 1500f,
            endFrequency = 1100f,
            gate = 0.015f,
            envelope = new(0.001f, 0.015f, 0.2f, 0.03f),
            volume = 0.25f,
            delay = 0.01f
        });

    // A plucked string that wobbles, then the arrow's hiss.
    static SynthClip BowShot() => Synth.Clip(ShotBow, Peak,
        new Tone
        {
            wave = Waveform.Triangle,
            frequency = 330f,
            endFrequency = 300f,
            gate = 0.02f,
            envelope = new(0.002f, 0.16f, 0f, 0.06f),
            vibratoDepth = 0.4f,
            vibratoRate = 14f
        },
        new Tone
        {
            wave = Waveform.Square,
            duty = 0.5f,
            frequency = 660f,
            endFrequency = 600f,
            gate = 0.01f,
            envelope = new(0.001f, 0.05f, 0f, 0.03f),
            volume = 0.2f,
            lowPass = 2500f
        },
        new Tone
        {
            wave = Waveform.Noise,
            frequency = 0f,
            gate = 0.04f,
            envelope = new(0.01f, 0.04f, 0.3f, 0.06f),
            lowPass = 3000f,
            volume = 0.45f,
            delay = 0.02f
        });

    // A short dull thud.
    static SynthClip HitSound() => Synth.Clip(Hit, Peak,
        new Tone
        {
            wave = Waveform.Noise,
            frequency = 0f,
            gate = 0.02f,
            envelope = new(0.001f, 0.03f, 0.2f, 0.04f),
            lowPass = 1600f
        },
        new Tone
        {
            wave = Waveform.Sine,
            frequency = 190f,
            endFrequency = 60f,
            gate = 0.04f,
            envelope = new(0.002f, 0.05f, 0.3f, 0.06f),
            volume = 0.9f
        });

    // The thud with a bright crack and a ringing top.
    static SynthClip CritHitSound() => Synth.Clip(CritHit, Peak,
        new Tone
        {
            wave = Waveform.Noise,
            frequency = 0f,
            gate = 0.03f,
            envelope = new(0.001f, 0.03f, 0.3f, 0.06f),
            lowPass = 5000f,
            lowPassEnd = 1500f
        },
        new Tone
        {
            wave = Waveform.Sine,
            frequency = 220f,
            endFrequency = 55f,
            gate = 0.06f,
            envelope = new(0.002f, 0.06f, 0.4f, 0.08f)
        },
        new Tone
        {
            wave = Waveform.Square,
            duty = 0.25f,
            frequency = 1320f,
            endFrequency = 990f,
            gate = 0.04f,
            envelope = new(0.002f, 0.04f, 0.4f, 0.12f),
            volume = 0.3f,
            lowPass = 6000f,
            delay = 0.01f
        });

    // A squeak that wavers downward.
    static SynthClip MonsterHurtSound() => Synth.Clip(MonsterHurt, 0.75f,
        new Tone
        {
            wave = Waveform.Square,
            duty = 0.5f,
            frequency = 520f,
            endFrequency = 330f,
            gate = 0.08f,
            envelope = new(0.004f, 0.05f, 0.6f, 0.06f),
            vibratoDepth = 1.2f,
            vibratoRate = 26f,
            lowPass = 3000f
        });

    // A falling growl into a puff of dust.
    static SynthClip MonsterDeathSound() => Synth.Clip(MonsterDeath, Peak,
        new Tone
        {
            wave = Waveform.Saw,
            frequency = 420f,
            endFrequency = 55f,
            gate = 0.35f,
            envelope = new(0.005f, 0.1f, 0.7f, 0.15f),
            lowPass = 2400f,
            lowPassEnd = 300f,
            vibratoDepth = 0.8f,
            vibratoRate = 11f
        },
        new Tone
        {
            wave = Waveform.Noise,
            frequency = 0f,
            gate = 0.15f,
            envelope = new(0.02f, 0.1f, 0.5f, 0.2f),
            lowPass = 1200f,
            lowPassEnd = 400f,
            volume = 0.6f,
            delay = 0.12f
        });

    // A low grunt with a knock.
    static SynthClip HeroHurtSound() => Synth.Clip(HeroHurt, Peak,
        new Tone
        {
            wave = Waveform.Square,
            duty = 0.5f,
            frequency = 230f,
            endFrequency = 120f,
            gate = 0.12f,
            envelope = new(0.004f, 0.06f, 0.6f, 0.08f),
            lowPass = 1300f
        },
        new Tone
        {
            wave = Waveform.Noise,
            frequency = 0f,
            gate = 0.03f,
            envelope = new(0.001f, 0.04f, 0.2f, 0.05f),
            lowPass = 900f,
            volume = 0.7f
        });

    // A rising shimmer of a major chord.
    static SynthClip HealSound() => Synth.Clip(Heal, Peak,
        Sparkle("C5", 0f), Sparkle("E5", 0.07f), Sparkle("G5", 0.14f), Sparkle("C6", 0.21f), Sparkle("E6", 0.28f));

    // The classic two-note pickup.
    static SynthClip CoinSound() => Synth.Clip(Coin, 0.75f,
        new Tone
        {
            wave = Waveform.Square,
            duty = 0.5f,
            frequency = 988f,
            gate = 0.06f,
            envelope = new(0.001f, 0.02f, 0.8f, 0.01f),
            lowPass = 7000f,
            volume = 0.8f
        },
        new Tone
        {
            wave = Waveform.Square,
            duty = 0.5f,
            frequency = 1319f,
            gate = 0.08f,
            envelope = new(0.001f, 0.2f, 0.2f, 0.15f),
            lowPass = 7000f,
            volume = 0.8f,
            delay = 0.065f
        });

    // A warbling sweep upward with a hiss of air.
    static SynthClip TeleportSound() => Synth.Clip(Teleport, 0.7f,
        new Tone
        {
            wave = Waveform.Square,
            duty = 0.25f,
            frequency = 180f,
            endFrequency = 1700f,
            gate = 0.55f,
            envelope = new(0.05f, 0.2f, 0.7f, 0.2f),
            vibratoDepth = 1f,
            vibratoRate = 18f,
            lowPass = 4500f
        },
        new Tone
        {
            wave = Waveform.Noise,
            frequency = 0f,
            gate = 0.5f,
            envelope = new(0.2f, 0.2f, 0.6f, 0.2f),
            lowPass = 500f,
            lowPassEnd = 6000f,
            volume = 0.3f
        });

    // A creaking hinge and the knock of the door stopping.
    static SynthClip DoorOpenSound() => Synth.Clip(DoorOpen, Peak,
        new Tone
        {
            wave = Waveform.Saw,
            frequency = 95f,
            endFrequency = 70f,
            gate = 0.35f,
            envelope = new(0.04f, 0.1f, 0.7f, 0.1f),
            vibratoDepth = 1.5f,
            vibratoRate = 9f,
            lowPass = 900f,
            volume = 0.7f
        },
        new Tone
        {
            wave = Waveform.Noise,
            frequency = 0f,
            gate = 0.03f,
            envelope = new(0.002f, 0.05f, 0.2f, 0.08f),
            lowPass = 500f,
            delay = 0.42f
        },
        new Tone
        {
            wave = Waveform.Sine,
            frequency = 110f,
            endFrequency = 55f,
            gate = 0.04f,
            envelope = new(0.002f, 0.05f, 0.2f, 0.08f),
            volume = 0.6f,
            delay = 0.42f
        });

    // A short creak, then a glittering arpeggio.
    static SynthClip ChestOpenSound() => Synth.Clip(ChestOpen, Peak,
        new Tone
        {
            wave = Waveform.Saw,
            frequency = 130f,
            endFrequency = 100f,
            gate = 0.15f,
            envelope = new(0.02f, 0.05f, 0.7f, 0.05f),
            vibratoDepth = 1.2f,
            vibratoRate = 12f,
            lowPass = 1100f,
            volume = 0.6f
        },
        Sparkle("G5", 0.2f), Sparkle("B5", 0.27f), Sparkle("D6", 0.34f), Sparkle("G6", 0.41f));

    // A fanfare: a quick rising arpeggio that lands on a held chord.
    static SynthClip LevelUpSound() => Synth.Clip(LevelUp, Peak,
        Fanfare("C5", 0f, 0.06f), Fanfare("E5", 0.09f, 0.06f), Fanfare("G5", 0.18f, 0.06f),
        Fanfare("C6", 0.27f, 0.45f), Fanfare("E6", 0.27f, 0.45f) with { volume = 0.5f },
        new Tone
        {
            wave = Waveform.Triangle,
            frequency = ChiptuneSequencer.NoteFrequency("C4"),
            gate = 0.5f,
            envelope = new(0.005f, 0.1f, 0.7f, 0.25f),
            delay = 0.27f,
            volume = 0.8f
        });

    // A soft rustle and a rising blip.
    static SynthClip InventoryOpenSound() => Synth.Clip(InventoryOpen, Peak,
        new Tone
        {
            wave = Waveform.Noise,
            frequency = 0f,
            gate = 0.04f,
            envelope = new(0.01f, 0.03f, 0.4f, 0.04f),
            lowPass = 2200f,
            volume = 0.5f
        },
        new Tone
        {
            wave = Waveform.Triangle,
            frequency = 600f,
            endFrequency = 950f,
            gate = 0.05f,
            envelope = new(0.003f, 0.04f, 0.5f, 0.05f)
        });

    // A slow falling minor line over its low octave.
    static SynthClip GameOverSound()
    {
        // From E4 (about 330 Hz) down to A3 (220 Hz); the last entry is treated as the long
        // closing note, whatever the length of the line.
        string[] line = ["E4", "D4", "C4", "A3"];
        var tones = new List<Tone>();
        // Adds two tones for each note, the square and its low octave, eight in all.
        for (int i = 0; i < line.Length; i++)
        {
            bool last = i == line.Length - 1;
            // Notes start every 0.2 s, and a short one lasts 0.15 s plus a 0.05 s release, so it
            // reaches silence just as the next begins. The last starts at 0.6 s and fades out at
            // 0.6 + 0.5 + 0.3 = 1.4 s.
            float start = i * 0.2f, gate = last ? 0.5f : 0.15f;
            float pitch = ChiptuneSequencer.NoteFrequency(line[i]);
            // Only the last note has any vibrato depth; the short ones stay steady.
            tones.Add(new Tone
            {
                wave = Waveform.Square,
                duty = 0.5f,
                frequency = pitch,
                gate = gate,
                delay = start,
                envelope = new(0.005f, 0.1f, 0.6f, last ? 0.3f : 0.05f),
                lowPass = 2500f,
                vibratoDepth = last ? 0.3f : 0f,
                vibratoRate = 5f
            });
            // Half the frequency is one octave down: the final A3 at 220 Hz gets 110 Hz beneath
            // it. Start, gate and release match the square's, so both layers end together.
            tones.Add(new Tone
            {
                wave = Waveform.Triangle,
                frequency = pitch / 2f,
                gate = gate,
                delay = start,
                envelope = new(0.005f, 0.1f, 0.8f, last ? 0.3f : 0.05f),
                volume = 0.9f
            });
        }
        return Synth.Clip(GameOver, Peak, [.. tones]);
    }

    // A tiny tick.
    static SynthClip ButtonClickSound() => Synth.Clip(ButtonClick, 0.7f,
        new Tone
        {
            wave = Waveform.Square,
            duty = 0.5f,
            frequency = 1500f,
            endFrequency = 1200f,
            gate = 0.015f,
            envelope = new(0.001f, 0.01f, 0.5f, 0.035f),
            lowPass = 6000f
        },
        new Tone
        {
            wave = Waveform.Noise,
            frequency = 0f,
            gate = 0.01f,
            envelope = new(0.001f, 0.01f, 0.3f, 0.02f),
            volume = 0.3f
        });

    /// <summary>
    /// A small bell-like note for the heal and chest sounds. The gate closes at 0.05 s, inside the
    /// 0.08 s decay, so the release starts from about 0.5 rather than the sustain of 0.4 and lets
    /// the note ring until 0.35 s after its start. A malformed note name throws a FormatException
    /// and fails the whole bank.
    /// </summary>
    static Tone Sparkle(string note, float delay) => new()
    {
        wave = Waveform.Triangle,
        frequency = ChiptuneSequencer.NoteFrequency(note),
        gate = 0.05f,
        delay = delay,
        envelope = new(0.003f, 0.08f, 0.4f, 0.3f),
        vibratoDepth = 0.15f,
        vibratoRate = 7f,
        volume = 0.7f,
    };

    /// <summary>
    /// One note of the level-up fanfare. A gate over 0.1 s marks a held note and gets a 0.3 s
    /// release, a shorter one 0.03 s. The quick notes use a gate of 0.06 s, so they end at 0.06 +
    /// 0.03 = 0.09 s, which is the spacing between their starts: they follow on without overlap.
    /// Change the gate, the release or the spacing and the others must follow.
    /// </summary>
    static Tone Fanfare(string note, float delay, float gate) => new()
    {
        wave = Waveform.Square,
        duty = 0.25f,
        frequency = ChiptuneSequencer.NoteFrequency(note),
        gate = gate,
        delay = delay,
        envelope = new(0.003f, 0.06f, 0.7f, gate > 0.1f ? 0.3f : 0.03f),
        lowPass = 5000f,
        volume = 0.6f,
    };
}
