using MusicSynthesis;

namespace MusicSynthesis.Cache;

/// <summary>A rendered track on disk, ready to be loaded as a clip.</summary>
public sealed record CachedTrack(TrackDefinition Definition, string Path, double DurationSeconds)
{
    public string Title => Definition.Title;
}
