/*
 * Renders catalogue tracks to interleaved 16-bit stereo samples and checks their length, level,
 * balance and ending, plus the length and level of an excerpt.
 */
using MusicSynthesis.Composition;
using MusicSynthesis.Rendering;
using MusicSynthesis;

namespace Packages.Tests.MusicSynthesis;

public sealed class TrackRenderTests
{
    public static TheoryData<string> OneTrackOfEachStyle() => new() { TrackCatalog.Cruise[0].Name, TrackCatalog.Action[0].Name };

    [Theory]
    [MemberData(nameof(OneTrackOfEachStyle))]
    public void A_whole_track_is_long_clearly_audible_never_clipped_centred_and_ends_in_silence(string name)
    {
        // Single also fails the test if two catalogue tracks share this name.
        var track = TrackCatalog.All.Single(t => t.Name == name);

        var pcm = TrackRenderer.Render(track);

        // Two samples make one frame, so a minute is 5,292,000 array entries.
        Assert.True(pcm.Length / 2 / 44100.0 >= 60, name + " lasts " + pcm.Length / 2 / 44100.0 + " s");
        var rms = AudioMeasure.Rms(pcm);
        Assert.True(rms > 0.05, name + " RMS " + rms);
        var peak = AudioMeasure.Peak(pcm);
        // Full scale is 32767, so this leaves about 1% of headroom; the lower bound of 16000 is
        // just under half scale.
        Assert.True(peak < 32440, name + " peaks at " + peak);
        Assert.True(peak > 16000, name + " never gets near full level: " + peak);
        for (var channel = 0; channel < 2; channel++)
            Assert.True(Math.Abs(AudioMeasure.Mean(pcm, channel)) < 0.001, name + " has a DC offset on channel " + channel);
        // The last 50 ms are near silence, so the music player's next track never follows a click.
        Assert.True(AudioMeasure.Peak(pcm.AsSpan(pcm.Length - 4410)) < 100, name + " ends abruptly");
    }

    [Fact]
    public void An_excerpt_is_as_long_as_asked_and_sounds()
    {
        var score = Composer.Compose(TrackCatalog.Cruise[1]);

        var pcm = TrackRenderer.RenderExcerpt(score, 20, 3);

        // Three seconds must give exactly 264,600 samples, both channels counted.
        Assert.Equal(3 * 44100 * 2, pcm.Length);
        Assert.True(AudioMeasure.Rms(pcm) > 0.05);
    }
}
