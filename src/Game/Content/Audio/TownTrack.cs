using static Hollowdeep.Content.MusicScore;

namespace Hollowdeep.Content;

/// <summary>
/// The town, calm and warm: F major at 92 beats a minute, 12 bars (31 s). A flute tune over a plucked lute, a bass
/// that walks root and fifth, and a brushed, quiet beat; the last bar rests on C and falls back home to F.
/// </summary>
static class TownTrack
{
    const string F = "F3 A3 C4", C = "C3 E3 G3", Dm = "D3 F3 A3", Bb = "Bb2 D3 F3";

    public static SynthClip Render(string name)
    {
        var sequencer = new ChiptuneSequencer(92f);
        sequencer.AddVoice(Instruments.Flute, Breath(Bars(
            "A4 -  -  -  C5 -  -  -  F5 -  -  -  E5 -  D5 -  | C5 -  -  -  -  -  -  -  G4 -  -  -  -  -  -  -",
            "D5 -  -  -  F5 -  -  -  A5 -  -  -  G5 -  F5 -  | F5 -  -  -  -  -  -  -  D5 -  -  -  -  -  -  -",
            "C5 -  -  -  A4 -  C5 -  F5 -  -  -  G5 -  A5 -  | Bb5 - -  -  A5 -  G5 -  F5 -  -  -  D5 -  -  -",
            "E5 -  -  -  G5 -  -  -  C6 -  -  -  Bb5 - A5 -  | G5 -  -  -  -  -  -  -  -  -  -  -  .  .  .  .",
            "A5 -  -  -  -  -  G5 -  F5 -  -  -  E5 -  D5 -  | D5 -  -  -  F5 -  -  -  Bb5 - -  -  A5 -  G5 -",
            "A5 -  -  -  -  -  F5 -  C5 -  -  -  F5 -  -  -  | E5 -  -  -  D5 -  -  -  C5 -  -  -  .  .  .  .")));
        const string lute = "0 - 1 - 2 - 3 - 4 - 3 - 2 - 1 -";
        sequencer.AddVoice(Instruments.Pluck, Breath(Bars(
            Figure(F, lute), Figure(C, lute), Figure(Dm, lute), Figure(Bb, lute),
            Figure(F, lute), Figure(Bb, lute), Figure(C, lute, 2),
            Figure(Dm, lute), Figure(Bb, lute), Figure(F, lute), Figure(C, lute))));
        const string walk = "0 - - - - - - - 7 - - - 12 - 7 -";
        sequencer.AddVoice(Instruments.Bass, Breath(Bars(
            Riff("F2", walk), Riff("C2", walk), Riff("D2", walk), Riff("Bb1", walk),
            Riff("F2", walk), Riff("Bb1", walk), Riff("C2", walk, 2),
            Riff("D2", walk), Riff("Bb1", walk), Riff("F2", walk), Riff("C2", walk))));
        sequencer.AddDrums(Instruments.SoftKit, Breath(Bars(
            Loop("k . h . . . h . k . h . . . h h", 2), Loop("k . h . s . h . k . h . s . h h", 10))));
        return sequencer.Render(name);
    }
}
