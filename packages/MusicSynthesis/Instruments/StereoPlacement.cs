using MusicSynthesis.Dsp;

namespace MusicSynthesis.Instruments;

/// <summary>Where a sound sits: constant-power pan gains and its echo and room sends.</summary>
internal readonly struct StereoPlacement
{
    public StereoPlacement(double pan, double delaySend, double reverbSend)
    {
        // Constant power: a centred sound is 3 dB down on each side rather than louder in the middle.
        var angle = (Math.Clamp(pan, -1, 1) + 1) / 8;
        LeftGain = SynthMath.CosCycles(angle);
        RightGain = SynthMath.SinCycles(angle);
        DelaySend = delaySend;
        ReverbSend = reverbSend;
    }

    public double LeftGain { get; }

    public double RightGain { get; }

    public double DelaySend { get; }

    public double ReverbSend { get; }
}
