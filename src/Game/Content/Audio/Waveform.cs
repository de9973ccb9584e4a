/*
 * Selects how Synth computes a Tone's samples; Noise bypasses the Oscillate switch.
 */
namespace Hollowdeep.Content;

public enum Waveform
{
    Square,
    Triangle,
    Saw,
    Sine,
    Noise,
}
