/*
 * Writes the lead, arpeggio, bass and drums as text patterns and hands them to a
 * ChiptuneSequencer, which mixes them into one looping clip. All four parts must come to 20 bars,
 * because a shorter one starts over against the longest and slips out of the harmony. Bars checks
 * that each piece holds whole bars, not that the totals agree. MusicBank calls Render on the first
 * request and then evens out the loudness.
 */
using static Hollowdeep.Content.MusicScore;

namespace Hollowdeep.Content;

/// <summary>
/// The dungeon rooms, tense and driving: D minor at 150 beats a minute, 20 bars (32 s). Four bars of galloping bass
/// and drums set the pace, then a lead over D minor, B flat, C and the dominant A pulls back to the start.
/// </summary>
static class DungeonTrack
{
    /// <summary>
    /// Lowest note first, since Figure counts its digits from the start of the list.
    /// </summary>
    const string Dm = "D4 F4 A4", Bb = "Bb3 D4 F4", C = "C4 E4 G4", Gm = "G3 Bb3 D4", A = "A3 C#4 E4";

    public static SynthClip Render(string name)
    {
        // A step lasts 60 / 150 / 4 = 0.1 s, so 20 bars of 16 steps make 32 s.
        var sequencer = new ChiptuneSequencer(150f);
        sequencer.AddVoice(Instruments.Lead, Breath(Bars(
            Rests(4),
            "D5 -  -  -  A4 -  D5 -  F5 -  E5 -  D5 -  C5 -  | D5 -  -  -  -  -  -  -  Bb4 - C5 -  D5 -  F5 -",
            "G5 -  -  -  F5 -  E5 -  C5 -  -  -  E5 -  G5 -  | A5 -  -  -  -  -  -  -  .  .  A5 G5 F5 -  E5 -",
            "D5 -  -  -  A4 -  D5 -  F5 -  E5 -  D5 -  A5 -  | Bb5 - -  -  A5 -  G5 -  F5 -  -  -  D5 -  F5 -",
            "G5 -  -  -  F5 -  D5 -  Bb4 - -  -  D5 -  G5 -  | E5 -  -  -  -  -  C#5 - E5 -  A5 -  -  -  .  .",
            "Bb5 - -  -  A5 -  -  -  G5 -  -  -  D5 -  -  -  | G5 -  A5 -  Bb5 - -  -  A5 -  G5 -  F5 -  -  -",
            "A5 -  -  -  F5 -  -  -  D5 -  -  -  F5 -  -  -  | A5 -  -  -  -  -  -  -  D6 -  -  -  C6 -  A5 -",
            "Bb5 - -  -  -  -  F5 -  D5 -  -  -  F5 -  Bb5 - | C6 -  -  -  -  -  G5 -  E5 -  -  -  G5 -  C6 -",
            "C#6 - -  -  -  -  -  -  A5 -  -  -  E5 -  -  -  | E5 -  -  -  C#5 - -  -  A4 -  -  -  .  .  .  .")));
        // With three-note chords the 3 wraps to the first note an octave up: Dm gives D4 F4 A4 D5.
        const string climb = "0 1 2 3";
        sequencer.AddVoice(Instruments.Arpeggio, Breath(Bars(
            Rests(2), Figure(Dm, climb, 2),
            Figure(Dm, climb), Figure(Bb, climb), Figure(C, climb), Figure(Dm, climb, 2), Figure(Bb, climb),
            Figure(Gm, climb), Figure(A, climb),
            Figure(Gm, climb, 2), Figure(Dm, climb, 2), Figure(Bb, climb), Figure(C, climb), Figure(A, climb, 2))));
        // Semitones above the root: on D2, 12 is D3 and 7 is A2.
        const string gallop = "0 0 12 0 0 0 12 0 0 0 12 0 7 0 12 0";
        // The roots follow the arpeggio's chords bar for bar from bar 3 on, so change both
        // together.
        sequencer.AddVoice(Instruments.PickedBass, Breath(Bars(
            Riff("D2", gallop, 4),
            Riff("D2", gallop), Riff("Bb1", gallop), Riff("C2", gallop), Riff("D2", gallop, 2), Riff("Bb1", gallop),
            Riff("G1", gallop), Riff("A1", gallop),
            Riff("G1", gallop, 2), Riff("D2", gallop, 2), Riff("Bb1", gallop), Riff("C2", gallop), Riff("A1", gallop, 2))));
        const string pulse = "k . h . k . h . k . h . k . h h";
        const string groove = "k . h k s . h . k k h . s . h .";
        const string fill = "k . h k s . h . s s s . s s t t";
        string phrase = Bars(groove, groove, groove, groove, groove, groove, groove, fill);
        // Breath turns the two closing toms of the last fill into rests; the fill in bar 12 keeps
        // them.
        sequencer.AddDrums(Instruments.Kit, Breath(Bars(pulse, pulse, groove, groove, phrase, phrase)));
        return sequencer.Render(name);
    }
}
