namespace Hollowdeep.Content;

/// <summary>
/// Helpers for writing <see cref="ChiptuneSequencer"/> patterns in whole bars of sixteen steps: bars joined and
/// counted, chords broken into figures, riffs moved to a root, and the breath that ends a loop.
/// </summary>
static class MusicScore
{
    public const int StepsPerBar = 16;

    const string Hold = "-";
    const string Rest = ".";

    static readonly string[] pitchNames = ["C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B"];

    /// <summary>The note name of a MIDI number, with sharps ("C4" = 60).</summary>
    public static string Name(int number) => $"{pitchNames[number % 12]}{number / 12 - 1}";

    public static string Transpose(string note, int semitones) => Name(ChiptuneSequencer.NoteNumber(note) + semitones);

    /// <summary>Patterns one after another; each must hold whole bars, so a miscounted bar fails loudly.</summary>
    public static string Bars(params string[] parts)
    {
        for (int i = 0; i < parts.Length; i++)
        {
            int steps = Tokens(parts[i]).Length;
            if (steps == 0 || steps % StepsPerBar != 0)
                throw new FormatException($"Part {i} has {steps} steps, not whole bars of {StepsPerBar}: {parts[i].Trim()}");
        }
        return string.Join(' ', parts);
    }

    public static string Rests(int bars) => string.Join(' ', Enumerable.Repeat(Rest, bars * StepsPerBar));

    /// <summary>
    /// A figure over a chord, repeated to fill the bars. Digits pick chord notes from the lowest (0); a digit past
    /// the last note takes the chord again an octave up. "-" holds and "." rests.
    /// </summary>
    public static string Figure(string chord, string figure, int bars = 1)
    {
        var notes = chord.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return Fill(figure, bars, token =>
        {
            int index = token[0] - '0';
            if (token.Length != 1 || index < 0 || index > 9) throw new FormatException($"'{token}' is not a figure step.");
            return Transpose(notes[index % notes.Length], 12 * (index / notes.Length));
        });
    }

    /// <summary>A riff written as semitones above a root ("0 0 12 0 1 ..."), repeated to fill the bars.</summary>
    public static string Riff(string root, string offsets, int bars = 1) =>
        Fill(offsets, bars, token => Transpose(root, int.Parse(token, System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// The last steps of a whole track's pattern made rests, so that every note has died away when the loop starts
    /// over: the clip then begins from silence, and starting it cold never clicks.
    /// </summary>
    public static string Breath(string pattern, int steps = 2)
    {
        var tokens = Tokens(pattern);
        for (int i = Math.Max(0, tokens.Length - steps); i < tokens.Length; i++) tokens[i] = Rest;
        return string.Join(' ', tokens);
    }

    /// <summary>A pattern (drums, say) repeated as it is to fill the bars.</summary>
    public static string Loop(string pattern, int bars) => Fill(pattern, bars, token => token);

    static string Fill(string figure, int bars, Func<string, string> note)
    {
        var steps = Tokens(figure);
        var result = new string[bars * StepsPerBar];
        for (int i = 0; i < result.Length; i++)
        {
            string token = steps[i % steps.Length];
            result[i] = token is Hold or Rest ? token : note(token);
        }
        return string.Join(' ', result);
    }

    static string[] Tokens(string pattern) => pattern.Split((char[])[' ', '\n', '\r', '|'], StringSplitOptions.RemoveEmptyEntries);
}
