namespace Hollowdeep.Content;

/// <summary>The game's music tracks, each rendered as one seamless loop.</summary>
public static class MusicBank
{
    public const string Title = "title";

    static SynthClip? title;

    /// <summary>
    /// The title theme: A minor at 128 beats a minute, 16 bars (30 s). A lead square over a thin arpeggio,
    /// a triangle bass and noise drums; the last bar's dominant leads back into the first.
    /// </summary>
    public static SynthClip TitleTheme() => title ??= RenderTitle();

    static SynthClip RenderTitle()
    {
        var sequencer = new ChiptuneSequencer(128f);
        sequencer.AddVoice(Lead, """
            E5 -  -  -  A5 -  -  -  G5 -  E5 -  -  -  D5 -  | E5 -  -  -  -  -  -  -  .  .  C5 -  D5 -  E5 -
            F5 -  -  -  E5 -  -  -  C5 -  -  -  A4 -  -  -  | C5 -  -  -  -  -  -  -  .  .  A4 -  C5 -  F5 -
            E5 -  -  -  G5 -  -  -  E5 -  C5 -  -  -  G4 -  | C5 -  -  -  -  -  -  -  .  .  E5 -  G5 -  C6 -
            B5 -  -  -  A5 -  G5 -  D5 -  -  -  G5 -  -  -  | G#5 - -  -  -  -  -  -  B5 -  -  -  G#5 - E5 -
            F5 -  -  -  -  -  E5 -  D5 -  -  -  A4 -  -  -  | D5 -  F5 -  A5 -  -  -  G5 -  F5 -  E5 -  D5 -
            E5 -  -  -  -  -  -  -  C5 -  -  -  A4 -  -  -  | A4 -  C5 -  E5 -  A5 -  C6 -  -  -  B5 -  A5 -
            A5 -  -  -  G5 -  F5 -  E5 -  -  -  C5 -  -  -  | D5 -  -  -  E5 -  F5 -  G5 -  -  -  B4 -  D5 -
            E5 -  -  -  -  -  -  -  G#5 - -  -  B5 -  -  -  | E5 -  -  -  -  -  -  -  -  -  .  .  .  .  .  .
            """);
        sequencer.AddVoice(Arpeggio, string.Join(' ',
            Arp("A4 C5 E5", 2), Arp("F4 A4 C5", 2), Arp("C5 E5 G5", 2), Arp("G4 B4 D5", 1), Arp("E4 G#4 B4", 1),
            Arp("D4 F4 A4", 2), Arp("A4 C5 E5", 2), Arp("F4 A4 C5", 1), Arp("G4 B4 D5", 1), Arp("E4 G#4 B4", 2)));
        sequencer.AddVoice(Bass, string.Join(' ',
            Bass2("A"), Bass2("A"), Bass2("F"), Bass2("F"), Bass2("C"), Bass2("C"), Bass2("G"), Bass2("E"),
            Bass2("D"), Bass2("D"), Bass2("A"), Bass2("A"), Bass2("F"), Bass2("G"), Bass2("E"), Bass2("E")));
        const string beat = "k . h . s . h . k . h k s . h .";
        const string fill = "k . h . s . h . k . s s s . s s";
        sequencer.AddDrums(Kit, string.Join(' ', beat, beat, beat, fill));
        return sequencer.Render(Title);
    }

    static readonly Tone Lead = new()
    {
        wave = Waveform.Square, duty = 0.25f, envelope = new(0.01f, 0.15f, 0.55f, 0.08f), volume = 0.32f,
        lowPass = 5000f, vibratoDepth = 0.12f, vibratoRate = 5.5f,
    };

    static readonly Tone Arpeggio = new()
    {
        wave = Waveform.Square, duty = 0.125f, envelope = new(0.002f, 0.06f, 0.25f, 0.03f), volume = 0.1f, lowPass = 3200f,
    };

    static readonly Tone Bass = new()
    {
        wave = Waveform.Triangle, envelope = new(0.005f, 0.1f, 0.75f, 0.04f), volume = 0.5f,
    };

    static readonly Dictionary<string, Tone> Kit = new(StringComparer.Ordinal)
    {
        ["k"] = new Tone { wave = Waveform.Sine, frequency = 150f, endFrequency = 42f, gate = 0.06f,
            envelope = new(0.001f, 0.08f, 0.3f, 0.08f), volume = 0.8f },
        ["s"] = new Tone { wave = Waveform.Noise, frequency = 0f, gate = 0.04f, envelope = new(0.001f, 0.05f, 0.3f, 0.1f),
            lowPass = 5500f, lowPassEnd = 2500f, volume = 0.3f },
        ["h"] = new Tone { wave = Waveform.Noise, frequency = 0f, gate = 0.01f, envelope = new(0.001f, 0.01f, 0.3f, 0.03f),
            volume = 0.08f, seed = 0x2545F491 },
    };

    /// <summary>Sixteenth notes climbing and falling over a chord, <paramref name="bars"/> bars of it.</summary>
    static string Arp(string chord, int bars)
    {
        var notes = chord.Split(' ');
        string bar = string.Join(' ', Enumerable.Repeat($"{notes[0]} {notes[1]} {notes[2]} {notes[1]}", 4));
        return string.Join(' ', Enumerable.Repeat(bar, bars));
    }

    /// <summary>One bar of octave-bouncing eighth notes on a root.</summary>
    static string Bass2(string root) => $"{root}2 - {root}2 - {root}3 - {root}2 - {root}2 - {root}3 - {root}2 {root}3 {root}2 -";
}
