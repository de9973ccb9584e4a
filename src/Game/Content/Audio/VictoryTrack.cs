/*
 * Scores lead, horns, bass and drums as step text, loads them into a new ChiptuneSequencer and
 * returns the SynthClip it renders. At 120 beats a minute, each of a bar's 16 steps lasts 0.125 s.
 * Horns and bass spell the same chords bar by bar, and all four parts total 16 bars, so a change
 * of length has to be made in each.
 */
using static Hollowdeep.Content.MusicScore;

namespace Hollowdeep.Content;

/// <summary>
/// A boss beaten, triumphant: C major at 120 beats a minute, 16 bars (32 s). A fanfare lead over off-beat horn
/// chords and a marching bass and snare, with a roll at the end of each half.
/// </summary>
static class VictoryTrack
{
    const string C = "C4 E4 G4", F = "F3 A3 C4", G = "G3 B3 D4", Am = "A3 C4 E4", Dm = "D4 F4 A4";

    public static SynthClip Render(string name)
    {
        var sequencer = new ChiptuneSequencer(120f);
        sequencer.AddVoice(Instruments.Lead, Breath(Bars(
            "G4 -  -  G4 C5 -  -  -  E5 -  -  -  G5 -  -  -  | A5 -  -  -  G5 -  F5 -  A5 -  -  -  -  -  -  -",
            "G5 -  -  -  F5 -  E5 -  D5 -  -  -  B4 -  -  -  | C5 -  -  -  E5 -  G5 -  C6 -  -  -  -  -  -  -",
            "C6 -  -  -  B5 -  A5 -  E5 -  -  -  A5 -  -  -  | A5 -  -  -  G5 -  F5 -  C5 -  -  -  F5 -  -  -",
            "G5 -  -  -  A5 -  B5 -  D6 -  -  -  B5 -  G5 -  | D5 -  -  -  -  -  -  -  G5 -  -  -  .  .  .  .",
            "E5 -  -  E5 G5 -  -  -  C6 -  -  -  E6 -  -  -  | F6 -  -  -  E6 -  D6 -  C6 -  -  -  A5 -  -  -",
            "G5 -  -  -  E5 -  G5 -  C6 -  -  -  G5 -  -  -  | A5 -  -  -  C6 -  A5 -  F5 -  -  -  A5 -  -  -",
            "D6 -  -  -  C6 -  B5 -  A5 -  -  -  F5 -  -  -  | G5 -  -  -  B5 -  D6 -  F6 -  -  -  D6 -  B5 -",
            "C6 -  -  -  -  -  -  -  G5 -  E5 -  G5 -  -  -  | D6 -  -  -  -  -  -  -  B5 -  G5 -  .  .  .  .")));
        // Notes start on steps 2, 6, 10 and 14, counting from 0, midway between the bass notes on
        // 0, 4, 8 and 12.
        const string stabs = ". . 1 . . . 2 . . . 1 . . . 2 .";
        sequencer.AddVoice(Instruments.Horn, Breath(Bars(
            Figure(C, stabs), Figure(F, stabs), Figure(G, stabs), Figure(C, stabs),
            Figure(Am, stabs), Figure(F, stabs), Figure(G, stabs, 2),
            Figure(C, stabs), Figure(F, stabs), Figure(C, stabs), Figure(F, stabs),
            Figure(Dm, stabs), Figure(G, stabs), Figure(C, stabs), Figure(G, stabs))));
        // Each note sounds for two steps and rests for two, 0.25 s each; 7 semitones is a fifth,
        // so C2 alternates with G2.
        const string march = "0 - . . 7 - . . 0 - . . 7 - . .";
        sequencer.AddVoice(Instruments.Bass, Breath(Bars(
            Riff("C2", march), Riff("F2", march), Riff("G2", march), Riff("C2", march),
            Riff("A2", march), Riff("F2", march), Riff("G2", march, 2),
            Riff("C2", march), Riff("F2", march), Riff("C2", march), Riff("F2", march),
            Riff("D2", march), Riff("G2", march), Riff("C2", march), Riff("G2", march))));
        const string step = "k . . . s . . s k . k . s . . .";
        // The last eight steps are all hits, one second without a gap.
        const string roll = "k . . . s . s . s s s s s s s s";
        // Seven bars plus the roll make eight, so playing the half twice puts rolls in bars 8 and
        // 16.
        string half = Bars(Loop(step, 7), roll);
        sequencer.AddDrums(Instruments.Kit, Breath(Bars(half, half)));
        return sequencer.Render(name);
    }
}
