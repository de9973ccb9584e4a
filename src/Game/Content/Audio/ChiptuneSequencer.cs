namespace Hollowdeep.Content;

/// <summary>
/// Renders a looping track from text patterns, one token per step separated by spaces:
/// voices take note names ("A4", "C#5", "Bb3"), "-" to hold the previous note and "." for silence;
/// drums take the name of a kit sound or ".". Shorter patterns repeat to the length of the longest.
/// Tails that run past the end are folded back onto the start, so the clip loops without a seam.
/// </summary>
public sealed class ChiptuneSequencer
{
    const string Hold = "-";
    const string Rest = ".";

    readonly float stepSeconds;
    readonly int sampleRate;
    readonly List<(Tone instrument, string[] steps)> voices = new();
    readonly List<(IReadOnlyDictionary<string, Tone> kit, string[] steps)> drums = new();

    public ChiptuneSequencer(float beatsPerMinute, int stepsPerBeat = 4, int sampleRate = Synth.SampleRate)
    {
        stepSeconds = 60f / beatsPerMinute / stepsPerBeat;
        this.sampleRate = sampleRate;
    }

    /// <summary>A melodic channel; the instrument's pitch is replaced by each note (its slide is kept in proportion).</summary>
    public void AddVoice(Tone instrument, string pattern)
    {
        var steps = Tokens(pattern);
        foreach (string token in steps)
            if (token != Hold && token != Rest) NoteFrequency(token);
        voices.Add((instrument, steps));
    }

    public void AddDrums(IReadOnlyDictionary<string, Tone> kit, string pattern)
    {
        var steps = Tokens(pattern);
        foreach (string token in steps)
            if (token != Rest && !kit.ContainsKey(token)) throw new FormatException($"No drum named '{token}' in the kit.");
        drums.Add((kit, steps));
    }

    public SynthClip Render(string name, float peak = 0.8f)
    {
        int stepCount = 0;
        foreach (var (_, steps) in voices) stepCount = Math.Max(stepCount, steps.Length);
        foreach (var (_, steps) in drums) stepCount = Math.Max(stepCount, steps.Length);
        var buffer = new float[(int)MathF.Round(stepCount * stepSeconds * sampleRate)];
        foreach (var (instrument, steps) in voices) RenderVoice(buffer, instrument, steps, stepCount);
        foreach (var (kit, steps) in drums) RenderDrums(buffer, kit, steps, stepCount);
        Synth.Normalize(buffer, peak);
        return new SynthClip(name, buffer, sampleRate);
    }

    /// <summary>Equal-tempered pitch of a note name, A4 = 440 Hz.</summary>
    public static float NoteFrequency(string note) => 440f * MathF.Pow(2f, (NoteNumber(note) - 69) / 12f);

    /// <summary>The MIDI number of a note name ("C4" = 60, "A4" = 69; "#" raises and "b" lowers a semitone).</summary>
    public static int NoteNumber(string note)
    {
        int semitone = note.Length == 0 ? -1 : note[0] switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => -1,
        };
        if (semitone < 0) throw new FormatException($"'{note}' is not a note.");
        int at = 1;
        if (at < note.Length && note[at] == '#') { semitone++; at++; }
        else if (at < note.Length && note[at] == 'b') { semitone--; at++; }
        if (!int.TryParse(note.AsSpan(at), out int octave)) throw new FormatException($"'{note}' is not a note.");
        return (octave + 1) * 12 + semitone;
    }

    void RenderVoice(float[] buffer, Tone instrument, string[] steps, int stepCount)
    {
        for (int step = 0; step < stepCount; step++)
        {
            string token = steps[step % steps.Length];
            if (token == Hold || token == Rest) continue;
            int held = 1;
            while (held < steps.Length && step + held < stepCount && steps[(step + held) % steps.Length] == Hold) held++;
            float frequency = NoteFrequency(token);
            float ratio = frequency / instrument.frequency;
            var note = instrument with
            {
                frequency = frequency,
                endFrequency = instrument.endFrequency > 0f ? instrument.endFrequency * ratio : 0f,
                gate = Math.Max(held * stepSeconds - instrument.envelope.release * 0.5f, stepSeconds * 0.5f),
            };
            Synth.RenderInto(buffer, note, StepOffset(step), wrap: true, sampleRate);
        }
    }

    void RenderDrums(float[] buffer, IReadOnlyDictionary<string, Tone> kit, string[] steps, int stepCount)
    {
        var rendered = new Dictionary<string, float[]>(StringComparer.Ordinal);
        for (int step = 0; step < stepCount; step++)
        {
            string token = steps[step % steps.Length];
            if (token == Rest) continue;
            if (!rendered.TryGetValue(token, out var sound)) rendered[token] = sound = Synth.Render(kit[token], sampleRate);
            Synth.AddInto(buffer, sound, StepOffset(step), wrap: true);
        }
    }

    int StepOffset(int step) => (int)MathF.Round(step * stepSeconds * sampleRate);

    static string[] Tokens(string pattern) => pattern.Split((char[])[' ', '\n', '\r', '|'], StringSplitOptions.RemoveEmptyEntries);
}
