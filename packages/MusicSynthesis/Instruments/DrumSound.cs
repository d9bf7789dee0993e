/*
 * Names the drums; values serve as DrumKit array indices, contiguous from zero.
 */
namespace MusicSynthesis.Instruments;

public enum DrumSound
{
    Kick,
    Snare,
    Clap,
    ClosedHat,
    OpenHat,
    Crash,
    TomHigh,
    TomLow,
}
