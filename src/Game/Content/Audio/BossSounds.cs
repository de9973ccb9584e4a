namespace Hollowdeep.Content;

/// <summary>The bosses' sounds: their arrivals, attacks, hurts, phase change and deaths, the telegraph's warning, the smoke and the split.</summary>
public static class BossSounds
{
    public const string Roar = "boss_roar";
    public const string Wail = "boss_wail";
    public const string Cackle = "boss_cackle";
    public const string Squelch = "boss_squelch";
    public const string Cast = "boss_cast";
    public const string Splash = "boss_splash";
    public const string Screech = "boss_screech";
    public const string Charge = "boss_charge";
    public const string PhaseChange = "boss_phase";
    public const string Death = "boss_death";
    public const string Hurt = "boss_hurt";
    public const string TelegraphWarning = "telegraph_warning";
    public const string SmokePuff = "smoke_puff";

    const float Peak = 0.9f;

    /// <summary>The names in the order <see cref="Build"/> makes the clips.</summary>
    public static readonly string[] Names =
        [Roar, Wail, Cackle, Squelch, Cast, Splash, Screech, Charge, PhaseChange, Death, Hurt, TelegraphWarning, SmokePuff];

    public static SynthClip[] Build() =>
    [
        RoarSound(), WailSound(), CackleSound(), SquelchSound(), CastSound(), SplashSound(), ScreechSound(), ChargeSound(),
        PhaseChangeSound(), DeathSound(), HurtSound(), TelegraphWarningSound(), SmokePuffSound(),
    ];

    // A growl that swells and falls: a low saw under rough noise.
    static SynthClip RoarSound() => Synth.Clip(Roar, Peak,
        new Tone { wave = Waveform.Saw, frequency = 90f, endFrequency = 60f, gate = 0.7f, envelope = new(0.15f, 0.3f, 0.7f, 0.4f), vibratoDepth = 3f, vibratoRate = 11f, lowPass = 900f, lowPassEnd = 300f },
        new Tone { wave = Waveform.Noise, frequency = 0f, gate = 0.6f, envelope = new(0.2f, 0.3f, 0.5f, 0.4f), lowPass = 1200f, lowPassEnd = 400f, volume = 0.5f });

    // A drowned voice: a sine bending up and down with a wide vibrato.
    static SynthClip WailSound() => Synth.Clip(Wail, Peak,
        new Tone { wave = Waveform.Sine, frequency = 330f, endFrequency = 520f, gate = 0.6f, envelope = new(0.1f, 0.2f, 0.8f, 0.5f), vibratoDepth = 0.8f, vibratoRate = 6f },
        new Tone { wave = Waveform.Triangle, frequency = 165f, endFrequency = 260f, gate = 0.6f, envelope = new(0.1f, 0.2f, 0.7f, 0.5f), volume = 0.5f });

    // Four falling pulses: a laugh in the dark.
    static SynthClip CackleSound()
    {
        var tones = new List<Tone>();
        for (int i = 0; i < 4; i++)
            tones.Add(new Tone { wave = Waveform.Square, duty = 0.25f, frequency = 620f - i * 60f, endFrequency = 480f - i * 60f, gate = 0.06f, delay = i * 0.12f, envelope = new(0.005f, 0.04f, 0.5f, 0.05f), lowPass = 3000f, vibratoDepth = 1f, vibratoRate = 30f });
        return Synth.Clip(Cackle, Peak, [.. tones]);
    }

    // A wet tearing: filtered noise with a wobbling low body.
    static SynthClip SquelchSound() => Synth.Clip(Squelch, Peak,
        new Tone { wave = Waveform.Noise, frequency = 0f, gate = 0.2f, envelope = new(0.01f, 0.1f, 0.4f, 0.15f), lowPass = 600f, lowPassEnd = 2500f },
        new Tone { wave = Waveform.Sine, frequency = 160f, endFrequency = 70f, gate = 0.25f, envelope = new(0.01f, 0.1f, 0.6f, 0.15f), vibratoDepth = 4f, vibratoRate = 18f, volume = 0.8f });

    // Fire thrown: a rising rush of noise.
    static SynthClip CastSound() => Synth.Clip(Cast, Peak,
        new Tone { wave = Waveform.Noise, frequency = 0f, gate = 0.3f, envelope = new(0.05f, 0.15f, 0.5f, 0.2f), lowPass = 500f, lowPassEnd = 5000f },
        new Tone { wave = Waveform.Saw, frequency = 120f, endFrequency = 240f, gate = 0.25f, envelope = new(0.03f, 0.1f, 0.5f, 0.15f), lowPass = 1500f, volume = 0.5f });

    // A wave breaking: noise that opens and closes over a falling hum.
    static SynthClip SplashSound() => Synth.Clip(Splash, Peak,
        new Tone { wave = Waveform.Noise, frequency = 0f, gate = 0.35f, envelope = new(0.02f, 0.2f, 0.4f, 0.3f), lowPass = 3500f, lowPassEnd = 700f },
        new Tone { wave = Waveform.Sine, frequency = 420f, endFrequency = 180f, gate = 0.2f, envelope = new(0.01f, 0.1f, 0.4f, 0.2f), volume = 0.5f });

    // A bat's shriek: a thin square high up, sliding and trilling.
    static SynthClip ScreechSound() => Synth.Clip(Screech, 0.8f,
        new Tone { wave = Waveform.Square, duty = 0.125f, frequency = 1800f, endFrequency = 2600f, gate = 0.25f, envelope = new(0.01f, 0.1f, 0.6f, 0.15f), vibratoDepth = 2f, vibratoRate = 40f, lowPass = 7000f },
        new Tone { wave = Waveform.Noise, frequency = 0f, gate = 0.2f, envelope = new(0.01f, 0.1f, 0.3f, 0.1f), lowPass = 6000f, volume = 0.3f });

    // Power gathering: a pitch that climbs over a second with a quickening trill.
    static SynthClip ChargeSound() => Synth.Clip(Charge, Peak,
        new Tone { wave = Waveform.Square, duty = 0.5f, frequency = 110f, endFrequency = 660f, gate = 0.8f, envelope = new(0.05f, 0.2f, 0.7f, 0.2f), vibratoDepth = 0.5f, vibratoRate = 16f, lowPass = 1800f, lowPassEnd = 4000f, volume = 0.6f },
        new Tone { wave = Waveform.Triangle, frequency = 55f, endFrequency = 330f, gate = 0.8f, envelope = new(0.05f, 0.2f, 0.8f, 0.2f) });

    // The second phase: an alarm of two falling stabs and a snarl.
    static SynthClip PhaseChangeSound() => Synth.Clip(PhaseChange, Peak,
        new Tone { wave = Waveform.Square, duty = 0.5f, frequency = 880f, endFrequency = 440f, gate = 0.15f, envelope = new(0.005f, 0.05f, 0.7f, 0.05f), lowPass = 4000f },
        new Tone { wave = Waveform.Square, duty = 0.5f, frequency = 880f, endFrequency = 440f, gate = 0.15f, delay = 0.22f, envelope = new(0.005f, 0.05f, 0.7f, 0.05f), lowPass = 4000f },
        new Tone { wave = Waveform.Saw, frequency = 70f, endFrequency = 50f, gate = 0.5f, delay = 0.44f, envelope = new(0.05f, 0.2f, 0.7f, 0.3f), vibratoDepth = 3f, vibratoRate = 9f, lowPass = 800f });

    // A long collapse: a deep fall under crumbling noise.
    static SynthClip DeathSound() => Synth.Clip(Death, Peak,
        new Tone { wave = Waveform.Saw, frequency = 180f, endFrequency = 30f, gate = 0.85f, envelope = new(0.02f, 0.4f, 0.6f, 0.5f), lowPass = 1500f, lowPassEnd = 200f },
        new Tone { wave = Waveform.Noise, frequency = 0f, gate = 0.9f, envelope = new(0.01f, 0.5f, 0.5f, 0.5f), lowPass = 3000f, lowPassEnd = 300f, volume = 0.7f },
        new Tone { wave = Waveform.Triangle, frequency = 60f, endFrequency = 35f, gate = 0.8f, envelope = new(0.01f, 0.3f, 0.8f, 0.5f), volume = 0.8f });

    // A heavy hit: a short low thump.
    static SynthClip HurtSound() => Synth.Clip(Hurt, 0.8f,
        new Tone { wave = Waveform.Triangle, frequency = 140f, endFrequency = 70f, gate = 0.05f, envelope = new(0.002f, 0.04f, 0.4f, 0.06f) },
        new Tone { wave = Waveform.Noise, frequency = 0f, gate = 0.03f, envelope = new(0.002f, 0.03f, 0.3f, 0.04f), lowPass = 1200f, volume = 0.5f });

    // Three quick rising beeps: step aside.
    static SynthClip TelegraphWarningSound()
    {
        var tones = new List<Tone>();
        for (int i = 0; i < 3; i++)
            tones.Add(new Tone { wave = Waveform.Square, duty = 0.25f, frequency = 988f + i * 180f, gate = 0.06f, delay = i * 0.13f, envelope = new(0.002f, 0.03f, 0.7f, 0.04f), lowPass = 6000f, volume = 0.7f });
        return Synth.Clip(TelegraphWarning, 0.8f, [.. tones]);
    }

    // A soft whump of smoke.
    static SynthClip SmokePuffSound() => Synth.Clip(SmokePuff, 0.8f,
        new Tone { wave = Waveform.Noise, frequency = 0f, gate = 0.15f, envelope = new(0.02f, 0.12f, 0.3f, 0.25f), lowPass = 1800f, lowPassEnd = 400f },
        new Tone { wave = Waveform.Sine, frequency = 110f, endFrequency = 60f, gate = 0.1f, envelope = new(0.01f, 0.08f, 0.4f, 0.15f), volume = 0.6f });
}
