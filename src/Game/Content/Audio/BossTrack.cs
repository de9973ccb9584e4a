/*
 * Writes the boss music as text patterns and renders it to a clip under the given name. Render
 * adds a lead, an arpeggio, a bass and two drum layers to one sequencer. Each bar has 16 steps,
 * and the pitched parts must each add up to 24 bars to stay aligned.
 */
using static Hollowdeep.Content.MusicScore;

namespace Hollowdeep.Content;

/// <summary>
/// The boss fights, fast and menacing: E phrygian at 168 beats a minute, 24 bars (34 s). A growling saw riff that
/// leans on the flat second, a hard lead full of tritones, and a trilling alarm in the breaks.
/// </summary>
static class BossTrack
{
    /// <summary>
    /// Sixteen semitone offsets from the root, one per step: on E2, 12 is E3 and 1 is F2.
    /// </summary>
    const string Riff16 = "0 0 12 0 1 0 12 0 3 0 12 0 1 0 10 0";
    const string Trill = "0 1";

    public static SynthClip Render(string name)
    {
        var sequencer = new ChiptuneSequencer(168f);
        // Rests for 4 bars, plays eight lines of 2 bars, then rests for 4. Bar 10 holds A#5 over
        // the bass's E, a tritone.
        sequencer.AddVoice(Instruments.HardLead, Breath(Bars(
            Rests(4),
            "E5 -  -  -  -  -  -  -  F5 -  E5 -  D5 -  E5 -  | B4 -  -  -  -  -  -  -  .  .  B4 C5 D5 -  E5 -",
            "F5 -  -  -  -  -  E5 -  F5 -  -  -  A5 -  -  -  | G5 -  -  -  F5 -  -  -  E5 -  -  -  .  .  .  .",
            "E5 -  -  -  -  -  -  -  F5 -  E5 -  D5 -  E5 -  | A#5 - -  -  -  -  -  -  A5 -  G5 -  F5 -  E5 -",
            "G5 -  -  -  -  -  B5 -  D6 -  -  -  B5 -  G5 -  | F5 -  -  -  E5 -  -  -  F5 -  -  -  E5 -  D5 -",
            "A5 -  -  -  -  -  -  -  C6 -  B5 -  A5 -  G5 -  | E5 -  -  -  -  -  -  -  .  .  E5 F5 G5 -  A5 -",
            "B5 -  -  -  -  -  -  -  G5 -  -  -  E5 -  -  -  | F5 -  -  -  -  -  -  -  E5 -  -  -  D5 -  -  -",
            "C6 -  -  -  -  -  -  -  B5 -  -  -  G5 -  -  -  | E6 -  -  -  D6 -  C6 -  B5 -  -  -  G5 -  -  -",
            "D#6 - -  -  -  -  -  -  B5 -  -  -  F#5 - -  -  | A5 -  -  -  -  -  -  -  F#5 - -  -  D#5 - -  -",
            Rests(4))));
        // Positions in the chord's note list, not semitones as in Riff16: A4 C5 E5 plays as A, C,
        // E, C.
        const string broken = "0 1 2 1";
        sequencer.AddVoice(Instruments.Arpeggio, Breath(Bars(
            Rests(2), Figure("E5 F5", Trill, 2),
            Rests(8),
            Figure("A4 C5 E5", broken, 2), Figure("E4 G4 B4", broken, 2), Figure("C5 E5 G5", broken, 2),
            Figure("B4 D#5 F#5", broken, 2),
            Figure("E5 F5", Trill, 2), Figure("A#4 B4", Trill), Figure("E5 F5", Trill))));
        // Roots follow the arpeggio's chords in bars 13 to 20: A, E, C, B, two bars each.
        sequencer.AddVoice(Instruments.GrowlBass, Breath(Bars(
            Riff("E2", Riff16, 4),
            Riff("E2", Riff16, 2), Riff("F2", Riff16), Riff("E2", Riff16, 3), Riff("G2", Riff16), Riff("F2", Riff16),
            Riff("A2", Riff16, 2), Riff("E2", Riff16, 2), Riff("C2", Riff16, 2), Riff("B1", Riff16, 2),
            Riff("E2", Riff16), Riff("F2", Riff16), Riff("E2", Riff16, 2))));
        const string heartbeat = "k . . . k . . . k . . . k . k .";
        const string beat = "k . k . s . k k . k k . s . k .";
        const string fill = "k . k . s . k k s s s s t t t t";
        // Four bars, ending in the fill.
        string phrase = Bars(beat, beat, beat, fill);
        sequencer.AddDrums(Instruments.Kit, Breath(Bars(heartbeat, heartbeat, beat, fill, phrase, phrase, phrase, phrase, beat, beat, beat, fill)));
        // Hats get their own layer because a pattern holds one hit per step, and they must sound
        // together with kicks and snares. They enter with the lead, after 4 bars.
        sequencer.AddDrums(Instruments.Kit, Breath(Bars(Rests(4), Loop("h . h .", 20))));
        return sequencer.Render(name);
    }
}
