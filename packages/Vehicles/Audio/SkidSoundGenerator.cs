/*
 * Filters noise twice, removing the lows and then the highs above a wavering cutoff, and limits it
 * with tanh. All state lives in fields, so the sound runs on across buffers without clicks.
 */
using Platform;

namespace Vehicles;

/// <summary>Tyre squeal: noise narrowed to a band around a kilohertz, its pitch wavering the way rubber chatters.</summary>
internal sealed class SkidSoundGenerator : ISampleGenerator
{
    private uint _noise = 0x68E31DA4u;
    private float _low;
    private float _band;
    /// <summary>
    /// Counts wobble cycles without wrapping; a double keeps the tiny per-sample steps accurate as
    /// it grows.
    /// </summary>
    private double _wobble;

    public void Generate(Span<float> buffer, int sampleRate)
    {
        var lowCut = 1f - MathF.Exp(-MathF.Tau * 700f / sampleRate);
        for (var i = 0; i < buffer.Length; i++)
        {
            _wobble += 7.0 / sampleRate;
            // The cutoff swings between 850 and 1350 Hz seven times a second, so highCut must be
            // recomputed per sample.
            var centre = 1100f + 250f * (float)Math.Sin(_wobble * Math.Tau);
            var highCut = 1f - MathF.Exp(-MathF.Tau * centre / sampleRate);
            var noise = NextNoise();
            _low += (noise - _low) * lowCut;
            // Subtracting the just-updated low-pass leaves the part above roughly 700 Hz, which
            // this second low-pass then smooths.
            _band += (noise - _low - _band) * highCut;
            buffer[i] = MathF.Tanh(2.5f * _band);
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
