namespace Platform;

/// <summary>
/// A combustion engine: the firing frequency (rpm / 60 × cylinders / 2) with a few harmonics and an
/// undertone, plus exhaust rumble that grows with the throttle. Rpm and throttle glide to their new
/// values over a few milliseconds so that per-frame changes never click.
/// </summary>
public sealed class EngineToneGenerator : ISampleGenerator
{
    private const float GlideSeconds = 0.04f;

    private double _phase;
    private float _rpm = -1f;
    private float _throttle;
    private float _rumble;
    private uint _noise = 0x9E3779B9u;

    /// <summary>Target engine speed in revolutions per minute.</summary>
    public float Rpm { get; set; } = 900f;

    /// <summary>0 (coasting) to 1 (full load): louder and rougher.</summary>
    public float Throttle { get; set; }

    public int Cylinders { get; set; } = 4;

    /// <summary>Overall level, 0 to 1.</summary>
    public float Volume { get; set; } = 0.8f;

    /// <summary>The engine speed reached so far (it glides toward <see cref="Rpm"/>).</summary>
    public float CurrentRpm => Math.Max(_rpm, 0f);

    /// <summary>Ignitions per second at <paramref name="rpm"/>: the pitch the ear hears.</summary>
    public float FiringFrequency(float rpm) => Math.Max(rpm, 0f) / 60f * Math.Max(1, Cylinders) / 2f;

    public void Generate(Span<float> buffer, int sampleRate)
    {
        if (_rpm < 0f) _rpm = Rpm;
        var glide = 1f - MathF.Exp(-1f / (GlideSeconds * sampleRate));
        var rumbleFilter = 1f - MathF.Exp(-2f * MathF.PI * 180f / sampleRate);
        for (var i = 0; i < buffer.Length; i++)
        {
            _rpm += (Rpm - _rpm) * glide;
            _throttle += (Math.Clamp(Throttle, 0f, 1f) - _throttle) * glide;
            _phase += FiringFrequency(_rpm) / sampleRate;
            if (_phase >= 2.0) _phase -= 2.0;

            // The phase runs over two firing periods so that the undertone (half the firing rate) stays continuous.
            var p = _phase * Math.PI * 2;
            var tone = 0.5 * Math.Sin(p) + 0.22 * Math.Sin(2 * p) + 0.1 * Math.Sin(3 * p) + 0.18 * Math.Sin(0.5 * p);
            _rumble += (NextNoise() - _rumble) * rumbleFilter;
            var level = 0.35f + 0.45f * _throttle;
            var sample = level * ((float)tone + _rumble * (0.4f + 1.2f * _throttle));
            buffer[i] = Math.Clamp(Volume, 0f, 1f) * MathF.Tanh(sample * 1.3f);
        }
    }

    private float NextNoise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return _noise / (float)uint.MaxValue * 2f - 1f;
    }
}
