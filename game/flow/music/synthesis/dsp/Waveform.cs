/*
 * Selects the formula Oscillator.Next evaluates; Noise falls to its default arm.
 */
namespace Velmora.Music;

public enum Waveform
{
    Sine,
    Saw,
    Pulse,
    Triangle,
    Noise,
}
