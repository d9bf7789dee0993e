/*
 * Selects the cycle shape for a patch's first and second oscillators.
 */
namespace MusicSynthesis.Dsp;

public enum Waveform
{
    Sine,
    Saw,
    Pulse,
    Triangle,
    Noise,
}
