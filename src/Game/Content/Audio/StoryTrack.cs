/*
 * Writes each voice as a text score, one token per sixteenth-note step, hands the scores to a new
 * ChiptuneSequencer, and renders them last into a SynthClip. The voices are lined up only by their
 * length of 10 bars, so an added bar has to go into each of them. Music box, pad and bass follow
 * the same chord order, and a chord change belongs in all three.
 */
using static Hollowdeep.Content.MusicScore;

namespace Hollowdeep.Content;

/// <summary>
/// The story screens, sombre and mysterious: A minor at 76 beats a minute, 10 bars (32 s). A music box turns over a
/// dark pad and a droning bass while a slow flute sings; a faint heartbeat marks each bar.
/// </summary>
static class StoryTrack
{
    /// <summary>
    /// E uses G# where the A minor scale has G, making it the major dominant that pulls back to Am.
    /// </summary>
    const string Am = "A3 C4 E4", F = "F3 A3 C4", Dm = "D3 F3 A3", E = "E3 G#3 B3", G = "G3 B3 D4";

    public static SynthClip Render(string name)
    {
        var sequencer = new ChiptuneSequencer(76f);
        sequencer.AddVoice(Instruments.Flute, Breath(Bars(
            "E5 -  -  -  -  -  -  -  -  -  -  -  C5 -  B4 -  | A4 -  -  -  -  -  -  -  -  -  -  -  .  .  .  .",
            "F5 -  -  -  -  -  -  -  E5 -  -  -  D5 -  -  -  | E5 -  -  -  -  -  -  -  -  -  -  -  G#4 - -  -",
            "A4 -  -  -  C5 -  -  -  E5 -  -  -  A5 -  -  -  | G5 -  -  -  -  -  -  -  F5 -  -  -  E5 -  -  -",
            "D5 -  -  -  -  -  -  -  B4 -  -  -  G4 -  -  -  | G#4 - -  -  -  -  -  -  -  -  -  -  .  .  .  .",
            "F4 -  -  -  A4 -  -  -  D5 -  -  -  F5 -  -  -  | E5 -  -  -  -  -  -  -  B4 -  -  -  .  .  .  .")));
        // Steps 3 and 4 lie beyond a three-note chord, so Figure has to accept indices past the
        // last note.
        const string turn = "0 - 1 - 2 - 3 - 4 - 3 - 2 - 1 -";
        sequencer.AddVoice(Instruments.MusicBox, Breath(Bars(
            Figure(Am, turn), Figure(F, turn), Figure(Dm, turn), Figure(E, turn), Figure(Am, turn),
            Figure(F, turn), Figure(G, turn), Figure(E, turn), Figure(Dm, turn), Figure(E, turn))));
        const string held = "1 - - - - - - - - - - - - - - -";
        sequencer.AddVoice(Instruments.Pad, Breath(Bars(
            Figure(Am, held), Figure(F, held), Figure(Dm, held), Figure(E, held), Figure(Am, held),
            Figure(F, held), Figure(G, held), Figure(E, held), Figure(Dm, held), Figure(E, held)), 4));
        const string drone = "0 - - - - - - - - - - - - - - -";
        sequencer.AddVoice(Instruments.Bass, Breath(Bars(
            Riff("A1", drone), Riff("F1", drone), Riff("D2", drone), Riff("E2", drone), Riff("A1", drone),
            Riff("F1", drone), Riff("G1", drone), Riff("E2", drone), Riff("D2", drone), Riff("E2", drone)), 4));
        // The two hits fall three steps apart, about 0.59 s (3 × 60 / 76 / 4), and the rest of the
        // bar is silent.
        sequencer.AddDrums(Instruments.SoftKit, Breath(Loop("k . . k . . . . . . . . . . . .", 10)));
        return sequencer.Render(name);
    }
}
