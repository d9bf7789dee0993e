using MusicSynthesis.Composition;
using MusicSynthesis.Instruments;
using MusicSynthesis;

namespace MusicSynthesis.Rendering;

/// <summary>
/// Renders a score to interleaved 16-bit stereo samples: every note of every part and every drum hit into the
/// bus, then the master chain. An excerpt renders only what sounds in it, for quick checks.
/// </summary>
/// <remarks>
/// Notes are rendered in parallel by time slices longer than any note. Even slices go first, then odd ones, so
/// two slices running at once never write the same samples and every sample adds its notes in the same order:
/// the result is identical however many cores there are.
/// </remarks>
public static class TrackRenderer
{
    private const double MinimumSliceSeconds = 8;

    public static short[] Render(TrackDefinition track) => Render(Composer.Compose(track));

    public static short[] Render(Score score) => Render(score, 0, score.TotalSamples);

    /// <summary>A stretch of the track, with its echoes and room starting from silence.</summary>
    public static short[] RenderExcerpt(Score score, double startSeconds, double lengthSeconds)
    {
        var start = Math.Clamp((int)(startSeconds * AudioFormat.SampleRate), 0, score.TotalSamples);
        var length = Math.Clamp((int)(lengthSeconds * AudioFormat.SampleRate), 0, score.TotalSamples - start);
        return Render(score, start, length);
    }

    private static short[] Render(Score score, int windowStart, int length)
    {
        var bus = new MixBus(length);
        var clock = new BeatClock(score.Tempo, score.Swing);
        var kit = DrumKit.Build(score.Kit, score.Track.Seed);
        var sounds = ScheduledSound.Collect(score, clock, kit, windowStart, windowStart + length);
        var slice = Math.Max((int)(MinimumSliceSeconds * AudioFormat.SampleRate), sounds.LongestSamples + 1);
        var slices = length / slice + 1;
        for (var parity = 0; parity < 2; parity++)
        {
            var first = parity;
            Parallel.For(0, (slices - first + 1) / 2, k =>
            {
                var index = first + 2 * k;
                var from = windowStart + index * slice;
                foreach (var sound in sounds.StartingIn(from, from + slice))
                    sound.Render(score, kit, clock, bus, windowStart);
            });
        }
        return MasterChain.Process(bus, score, windowStart);
    }
}
