using static Hollowdeep.Content.MusicScore;

namespace Hollowdeep.Content;

/// <summary>
/// The game-over screen, a lament: A minor at 60 beats a minute, 8 bars (32 s). The bass steps down A, G, F, E under
/// a swelling pad; a flute sighs and a music box tolls the chord once a beat.
/// </summary>
static class GameOverTrack
{
    const string Am = "A3 C4 E4", G = "G3 B3 D4", F = "F3 A3 C4", E = "E3 G#3 B3", Dm = "D3 F3 A3";

    public static SynthClip Render(string name)
    {
        var sequencer = new ChiptuneSequencer(60f);
        sequencer.AddVoice(Instruments.Flute, Breath(Bars(
            "A4 -  -  -  -  -  -  -  C5 -  -  -  B4 -  A4 -  | G4 -  -  -  -  -  -  -  -  -  -  -  .  .  .  .",
            "F4 -  -  -  A4 -  -  -  C5 -  -  -  B4 -  A4 -  | G#4 - -  -  -  -  -  -  -  -  -  -  .  .  .  .",
            "D5 -  -  -  -  -  -  -  F5 -  -  -  E5 -  D5 -  | C5 -  -  -  -  -  -  -  A4 -  -  -  .  .  .  .",
            "B4 -  -  -  -  -  -  -  G#4 - -  -  E4 -  -  -  | E4 -  -  -  -  -  -  -  -  -  -  -  .  .  .  .")));
        const string toll = "0 . . . 1 . . . 2 . . . 1 . . .";
        sequencer.AddVoice(Instruments.MusicBox, Breath(Bars(
            Figure(Am, toll), Figure(G, toll), Figure(F, toll), Figure(E, toll),
            Figure(Dm, toll), Figure(Am, toll), Figure(E, toll, 2))));
        const string swell = "1 - - - - - - - - - - - - - - -";
        sequencer.AddVoice(Instruments.Pad, Breath(Bars(
            Figure(Am, swell), Figure(G, swell), Figure(F, swell), Figure(E, swell),
            Figure(Dm, swell), Figure(Am, swell), Figure(E, swell, 2)), 3));
        const string fifth = "2 - - - - - - - - - - - - - - -";
        sequencer.AddVoice(Instruments.Pad, Breath(Bars(
            Figure(Am, fifth), Figure(G, fifth), Figure(F, fifth), Figure(E, fifth),
            Figure(Dm, fifth), Figure(Am, fifth), Figure(E, fifth, 2)), 3));
        const string low = "0 - - - - - - - - - - - - - - -";
        sequencer.AddVoice(Instruments.Bass, Breath(Bars(
            Riff("A2", low), Riff("G2", low), Riff("F2", low), Riff("E2", low),
            Riff("D2", low), Riff("A1", low), Riff("E2", low, 2)), 3));
        return sequencer.Render(name);
    }
}
