using Platform;
using MusicSynthesis.Cache;

namespace Velmora;

/// <summary>
/// The game's own music as a track list: rendered into the cache on the first start (a few seconds,
/// off the main thread while the loading screen shows), then streamed from disk. One rendering serves
/// every host of the process, so the state is guarded.
/// </summary>
public static class GeneratedMusic
{
    private static readonly Lock Gate = new();
    private static Task<MusicLibrary>? _preparing;
    private static ScriptableDynamicTrackList? _trackList;

    /// <summary>Starts rendering whatever is missing from the cache; safe to call more than once, from any thread.</summary>
    public static Task<MusicLibrary> PrepareInBackground()
    {
        lock (Gate)
        {
            if (_preparing != null) return _preparing;
            var cache = new MusicCache();
            return _preparing = Task.Run(cache.Prepare);
        }
    }

    public static bool IsReady => Volatile.Read(ref _preparing) is { IsCompleted: true };

    public static bool IsPreparing => Volatile.Read(ref _preparing) is { IsCompleted: false };

    /// <summary>The normal and action lists; empty lists (silence) until the cache is ready or when it could not be made.</summary>
    public static ScriptableDynamicTrackList TrackList()
    {
        lock (Gate)
        {
            if (_trackList != null) return _trackList;
            if (_preparing is not { IsCompletedSuccessfully: true } preparing) return new ScriptableDynamicTrackList { name = "silence" };
            var library = preparing.Result;
            _trackList = new ScriptableDynamicTrackList
            {
                name = "generated",
                tracks = Streams(library.NormalTrackPaths),
                dynamicTracks = Streams(library.ActionTrackPaths),
            };
            return _trackList;
        }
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
