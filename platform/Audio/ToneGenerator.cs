namespace Platform;

/// <summary>A steady tone. Frequency changes take effect without a click because the phase carries on.</summary>
public sealed class ToneGenerator : ISampleGenerator
{
    private double _phase;

    public Waveform Waveform { get; set; } = Waveform.Sine;
    public float Frequency { get; set; } = 440f;
    public float Amplitude { get; set; } = 0.5f;

    public void Generate(Span<float> buffer, int sampleRate)
    {
        var step = Math.Max(0f, Frequency) / sampleRate;
        var amplitude = Math.Clamp(Amplitude, 0f, 1f);
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = amplitude * Shape(Waveform, _phase);
            _phase += step;
            if (_phase >= 1.0) _phase -= Math.Floor(_phase);
        }
    }

    /// <summary>One period of the wave at phase 0-1, starting at zero and rising.</summary>
    internal static float Shape(Waveform waveform, double phase) => waveform switch
    {
        Waveform.Square => phase < 0.5 ? 1f : -1f,
        Waveform.Triangle => (float)(phase < 0.25 ? 4 * phase : phase < 0.75 ? 2 - 4 * phase : 4 * phase - 4),
        Waveform.Sawtooth => (float)(phase < 0.5 ? 2 * phase : 2 * phase - 2),
        _ => (float)Math.Sin(phase * 2 * Math.PI),
    };
}
