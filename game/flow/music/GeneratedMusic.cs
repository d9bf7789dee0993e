using Platform;
using MusicSynthesis.Cache;

namespace Velmora;

/// <summary>
/// The game's own music as a track list: rendered into the cache on the first start (a few seconds,
/// off the main thread while the loading screen shows), then streamed from disk.
/// </summary>
public static class GeneratedMusic
{
    private static Task<MusicLibrary>? _preparing;
    private static ScriptableDynamicTrackList? _trackList;

    /// <summary>Starts rendering whatever is missing from the cache; safe to call more than once.</summary>
    public static Task<MusicLibrary> PrepareInBackground() => _preparing ??= Task.Run(() => new MusicCache().Prepare());

    public static bool IsReady => _preparing is { IsCompleted: true };

    public static bool IsPreparing => _preparing is { IsCompleted: false };

    /// <summary>The normal and action lists; empty lists (silence) until the cache is ready or when it could not be made.</summary>
    public static ScriptableDynamicTrackList TrackList()
    {
        if (_trackList != null) return _trackList;
        if (!IsReady || !_preparing!.IsCompletedSuccessfully) return new ScriptableDynamicTrackList { name = "silence" };
        var library = _preparing.Result;
        _trackList = new ScriptableDynamicTrackList
        {
            name = "generated",
            tracks = Streams(library.NormalTrackPaths),
            dynamicTracks = Streams(library.ActionTrackPaths),
        };
        return _trackList;
    }

    private static AudioClip[] Streams(IReadOnlyList<string> paths)
    {
        var clips = new List<AudioClip>(paths.Count);
        foreach (var path in paths)
        {
            try
            {
                clips.Add(AudioClip.Stream(path));
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                Log.Warning("A music track could not be opened and is left out: " + e.Message);
            }
        }
        return clips.ToArray();
    }
}
