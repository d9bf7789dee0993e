using MusicSynthesis.Composition;
using MusicSynthesis.Instruments;

namespace MusicSynthesis.Rendering;

/// <summary>
/// Mixes drum hits into the bus. An open hi-hat is cut short by the next hi-hat, as a drummer's
/// foot closes it.
/// </summary>
internal static class DrumRenderer
{
    private const int ChokeFadeSamples = 220;

    /// <summary>Mixes one hit of the list into the bus.</summary>
    public static void Render(IReadOnlyList<DrumHit> hits, int index, DrumKit kit, BeatClock clock, MixBus bus, int windowStart)
    {
        var hit = hits[index];
        var start = clock.Sample(hit.Beat);
        var sample = kit.Sample(hit.Sound);
        var length = hit.Sound == DrumSound.OpenHat ? ChokedLength(hits, index, clock, start, sample.Length) : sample.Length;
        var gain = kit.Level(hit.Sound) * hit.Velocity;
        ref readonly var placement = ref kit.Placement(hit.Sound);
        for (var i = Math.Max(0, windowStart - start); i < length; i++)
        {
            var position = start + i - windowStart;
            if (position >= bus.Length) break;
            var fade = length < sample.Length && length - i < ChokeFadeSamples ? (length - i) / (double)ChokeFadeSamples : 1;
            bus.Add(position, sample[i] * gain * fade, placement);
        }
    }

    private static int ChokedLength(IReadOnlyList<DrumHit> hits, int index, BeatClock clock, int start, int fullLength)
    {
        for (var next = index + 1; next < hits.Count; next++)
        {
            if (hits[next].Sound is not (DrumSound.ClosedHat or DrumSound.OpenHat)) continue;
            if (hits[next].Beat <= hits[index].Beat) continue;
            return Math.Min(fullLength, clock.Sample(hits[next].Beat) - start);
        }
        return fullLength;
    }
}
