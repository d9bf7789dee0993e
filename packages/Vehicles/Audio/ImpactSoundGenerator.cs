/*
 * Adds a decaying sine to low-passed noise and limits the sum with tanh. Time, filter and noise
 * state carry over between Generate calls, so consecutive buffers join up.
 */
using Platform;

namespace Vehicles;

/// <summary>A crash: a low thump under a burst of crunching noise, both dying away within about half a second.</summary>
internal sealed class ImpactSoundGenerator : ISampleGenerator
{
    /// <summary>
    /// The seed must not be zero: xorshift would then return zero forever.
    /// </summary>
    private uint _noise = 0x2545F491u;
    private long _sample;
    private float _crunch;

    public void Generate(Span<float> buffer, int sampleRate)
    {
        // One-pole low-pass coefficient for 2200 Hz, about 0.27 at 44100 samples per second.
        var crunchFilter = 1f - MathF.Exp(-MathF.Tau * 2200f / sampleRate);
        for (var i = 0; i < buffer.Length; i++, _sample++)
        {
            var t = _sample / (float)sampleRate;
            // The factor on t falls from 70 to 40 over the first 0.25 s; the envelope is down to
            // about 1% at 0.5 s.
            var thump = MathF.Sin(MathF.Tau * (70f - 30f * MathF.Min(t * 4f, 1f)) * t) * MathF.Exp(-t * 9f);
            _crunch += (NextNoise() - _crunch) * crunchFilter;
            var crunch = _crunch * MathF.Exp(-t * 6f) * (1f + 0.5f * MathF.Sin(MathF.Tau * 23f * t));
            buffer[i] = MathF.Tanh(1.6f * (0.7f * thump + 0.9f * crunch));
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
