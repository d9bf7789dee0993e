namespace MusicSynthesis.Cache;

/// <summary>The tracks the music player can use: normal music for the menu and driving, action music for timed deliveries.</summary>
public sealed record MusicLibrary(IReadOnlyList<CachedTrack> NormalTracks, IReadOnlyList<CachedTrack> ActionTracks, int RenderedCount)
{
    public IReadOnlyList<string> NormalTrackPaths => NormalTracks.Select(track => track.Path).ToArray();

    public IReadOnlyList<string> ActionTrackPaths => ActionTracks.Select(track => track.Path).ToArray();
}
