namespace MusicSynthesis.Dsp;

/// <summary>
/// One phase-accumulating oscillator. Saw and pulse are band-limited with polyBLEP corrections so high notes
/// do not fold back into audible aliasing.
/// </summary>
internal struct Oscillator
{
    private double _phase;

    public Oscillator(double startPhase) => _phase = startPhase - Math.Floor(startPhase);

    /// <param name="increment">Frequency divided by the sample rate.</param>
    /// <param name="pulseWidth">Share of the cycle spent high, for the pulse wave.</param>
    /// <param name="phaseModulation">Offset in cycles added to the phase, for FM-style sine tones.</param>
    public double Next(Waveform wave, double increment, double pulseWidth, double phaseModulation, MusicRandom noise)
    {
        var t = _phase;
        _phase += increment;
        if (_phase >= 1) _phase -= Math.Floor(_phase);
        return wave switch
        {
            Waveform.Sine => SynthMath.SinCycles(t + phaseModulation),
            Waveform.Saw => 2 * t - 1 - PolyBlep(t, increment),
            Waveform.Pulse => Pulse(t, increment, pulseWidth),
            Waveform.Triangle => 1 - 4 * Math.Abs(t - 0.5),
            _ => noise.Bipolar(),
        };
    }

    private static double Pulse(double t, double increment, double width)
    {
        var naive = t < width ? 1.0 : -1.0;
        var fall = t - width;
        if (fall < 0) fall += 1;
        // The mean of an uneven pulse is 2w-1; taking it off keeps narrow pulses from pushing the mix off centre.
        return naive + PolyBlep(t, increment) - PolyBlep(fall, increment) - (2 * width - 1);
    }

    private static double PolyBlep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
