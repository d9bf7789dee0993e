/*
 * Checks that action tracks are faster than cruise tracks, first in the composed scores and then
 * in rendered audio. The audio test picks the closest pair by written tempo and measures both
 * through a helper that also holds each measurement to its score.
 */
using MusicSynthesis.Composition;
using MusicSynthesis.Rendering;
using MusicSynthesis;

namespace Packages.Tests.MusicSynthesis;

public sealed class TempoTests
{
    [Fact]
    public void Every_action_track_is_written_faster_than_every_cruise_track()
    {
        var cruise = TrackCatalog.Cruise.Select(track => Composer.Compose(track).Tempo).ToArray();
        var action = TrackCatalog.Action.Select(track => Composer.Compose(track).Tempo).ToArray();

        Assert.All(cruise, tempo => Assert.InRange(tempo, 90, 110));
        Assert.All(action, tempo => Assert.InRange(tempo, 130, 150));
    }

    [Fact]
    public void The_slowest_action_track_is_heard_faster_than_the_fastest_cruise_track()
    {
        var fastestCruise = TrackCatalog.Cruise.Select(Composer.Compose).MaxBy(score => score.Tempo)!;
        var slowestAction = TrackCatalog.Action.Select(Composer.Compose).MinBy(score => score.Tempo)!;

        var cruise = HeardTempo(fastestCruise);
        var action = HeardTempo(slowestAction);

        // The written ranges leave room for this: 130 against 110 is a ratio of 1.18, and still
        // about 1.14 if the two measurements err by 2% in opposite directions.
        Assert.True(action > cruise * 1.1, "heard " + action + " against " + cruise);
    }

    /// <summary>The tempo measured from ten seconds of the first theme, checked against the written one.</summary>
    private static double HeardTempo(Score score)
    {
        var theme = score.Arrangement.Sections.First(s => s.Kind == SectionKind.Theme);
        // StartBeat counts beats, so it is converted to seconds, the unit of the excerpt's start
        // and length.
        var heard = AudioMeasure.EstimateTempo(TrackRenderer.RenderExcerpt(score, theme.StartBeat * score.SecondsPerBeat, 10));
        Assert.True(Math.Abs(heard - score.Tempo) < score.Tempo * 0.02, score.Track.Name + ": written " + score.Tempo + ", heard " + heard);
        return heard;
    }
}
