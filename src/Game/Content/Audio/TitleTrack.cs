/*
 * Writes lead, arpeggio, bass and drums as text scores of 16 steps a bar, adds them to a new
 * ChiptuneSequencer, then renders that to a SynthClip. The parts line up only through their bar
 * counts, which each come to 16. Arpeggio and bass change chord at the same bars, so a chord edit
 * belongs in both.
 */
using static Hollowdeep.Content.MusicScore;

namespace Hollowdeep.Content;

/// <summary>
/// The title theme, heroic and a little mysterious: A minor at 128 beats a minute, 16 bars (30 s). A lead square
/// over a thin arpeggio, a triangle bass and noise drums; the last bar's dominant leads back into the first.
/// </summary>
static class TitleTrack
{
    public static SynthClip Render(string name)
    {
        var sequencer = new ChiptuneSequencer(128f);
        sequencer.AddVoice(Instruments.Lead, Breath(Bars(
            "E5 -  -  -  A5 -  -  -  G5 -  E5 -  -  -  D5 -  | E5 -  -  -  -  -  -  -  .  .  C5 -  D5 -  E5 -",
            "F5 -  -  -  E5 -  -  -  C5 -  -  -  A4 -  -  -  | C5 -  -  -  -  -  -  -  .  .  A4 -  C5 -  F5 -",
            "E5 -  -  -  G5 -  -  -  E5 -  C5 -  -  -  G4 -  | C5 -  -  -  -  -  -  -  .  .  E5 -  G5 -  C6 -",
            "B5 -  -  -  A5 -  G5 -  D5 -  -  -  G5 -  -  -  | G#5 - -  -  -  -  -  -  B5 -  -  -  G#5 - E5 -",
            "F5 -  -  -  -  -  E5 -  D5 -  -  -  A4 -  -  -  | D5 -  F5 -  A5 -  -  -  G5 -  F5 -  E5 -  D5 -",
            "E5 -  -  -  -  -  -  -  C5 -  -  -  A4 -  -  -  | A4 -  C5 -  E5 -  A5 -  C6 -  -  -  B5 -  A5 -",
            "A5 -  -  -  G5 -  F5 -  E5 -  -  -  C5 -  -  -  | D5 -  -  -  E5 -  F5 -  G5 -  -  -  B4 -  D5 -",
            "E5 -  -  -  -  -  -  -  G#5 - -  -  B5 -  -  -  | E5 -  -  -  -  -  -  -  -  -  .  .  .  .  .  .")));
        // Four steps fill only a quarter of a bar, so Figure has to repeat them. A trailing 2
        // makes the chord last two bars: 2+2+2+1+1+2+2+1+1+2 = 16.
        const string up = "0 1 2 1";
        sequencer.AddVoice(Instruments.Arpeggio, Breath(Bars(
            Figure("A4 C5 E5", up, 2), Figure("F4 A4 C5", up, 2), Figure("C5 E5 G5", up, 2),
            Figure("G4 B4 D5", up), Figure("E4 G#4 B4", up), Figure("D4 F4 A4", up, 2), Figure("A4 C5 E5", up, 2),
            Figure("F4 A4 C5", up), Figure("G4 B4 D5", up), Figure("E4 G#4 B4", up, 2))));
        // Numbers are semitones above the root, so 12 is its octave: A2 jumps to A3.
        const string bounce = "0 - 0 - 12 - 0 - 0 - 12 - 0 12 0 -";
        sequencer.AddVoice(Instruments.Bass, Breath(Bars(
            Riff("A2", bounce, 2), Riff("F2", bounce, 2), Riff("C2", bounce, 2), Riff("G2", bounce), Riff("E2", bounce),
            Riff("D2", bounce, 2), Riff("A2", bounce, 2), Riff("F2", bounce), Riff("G2", bounce), Riff("E2", bounce, 2))));
        const string beat = "k . h . s . h . k . h k s . h .";
        const string fill = "k . h . s . h . k . s s s . s s";
        // Three plain bars and a fill make a four-bar phrase; four phrases cover the 16 bars, each
        // closing with a fill.
        string phrase = Bars(beat, beat, beat, fill);
        sequencer.AddDrums(Instruments.Kit, Breath(Bars(phrase, phrase, phrase, phrase)));
        return sequencer.Render(name);
    }
}
