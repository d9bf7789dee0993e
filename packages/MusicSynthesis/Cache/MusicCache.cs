using System.Text.RegularExpressions;
using MusicSynthesis.Composition;
using MusicSynthesis.Rendering;
using MusicSynthesis;
using Platform;

namespace MusicSynthesis.Cache;

/// <summary>
/// Renders the game's tracks once into the persistent data folder (cache/music/NAME.vVERSION.wav) and hands out
/// their paths. A file is reused when its header and length are exactly what the track needs; anything else
/// (missing, cut short, damaged, from an older generator) is rendered again, tracks in parallel.
/// Safe to call from a worker thread; it touches nothing of the engine.
/// </summary>
public sealed partial class MusicCache(IReadOnlyList<TrackDefinition> tracks)
{
    /// <summary>Raise whenever a change to the composer or the synthesizer changes what a track sounds like.</summary>
    public const int GeneratorVersion = 1;

    private const int ConcurrentTracks = 4;

    // Read where the cache is made, not on the worker that fills it: a worker thread has no data folder of its own.
    private readonly Func<string> _directory = FolderOf(Application.DataPathOverride);

    public MusicCache() : this(TrackCatalog.All)
    {
    }

    public static string CacheDirectory => Path.Combine(Application.PersistentDataPath, "cache", "music");

    // The data folder set on this thread (a test's own) is carried to the worker; without one the worker works it out as usual.
    private static Func<string> FolderOf(string? dataFolder) =>
        dataFolder == null ? static () => CacheDirectory : () => Path.Combine(dataFolder, "cache", "music");

    public static string FileName(TrackDefinition track)
    {
        if (!SafeName().IsMatch(track.Name)) throw new ArgumentException("A track name is lower-case letters, digits and dashes: " + track.Name);
        return track.Name + ".v" + GeneratorVersion + ".wav";
    }

    public MusicLibrary Prepare()
    {
        var names = tracks.Select(FileName).ToArray();
        if (!TryCreateFolder(out var directory)) return new MusicLibrary([], [], 0);
        var paths = names.Select(name => Path.Combine(directory, name)).ToArray();
        var scores = new Score[tracks.Count];
        Parallel.For(0, tracks.Count, i => scores[i] = Composer.Compose(tracks[i]));
        var missing = Enumerable.Range(0, tracks.Count).Where(i => !WavFile.HasExpectedLayout(paths[i], scores[i].TotalSamples)).ToArray();

        var failed = new bool[tracks.Count];
        // Each track already spreads its notes over every core; a few tracks at a time keep the cores busy
        // through each one's final single-threaded pass without holding every track's buffers at once.
        var options = new ParallelOptions { MaxDegreeOfParallelism = ConcurrentTracks };
        Parallel.ForEach(missing, options, i =>
        {
            try
            {
                AtomicFile.WriteAllBytes(paths[i], WavFile.Encode(TrackRenderer.Render(scores[i])));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Without a writable cache the game still runs; it just has one track fewer.
                failed[i] = true;
                Log.Warning("Music track '" + tracks[i].Name + "' could not be cached: " + exception.Message);
            }
        });
        RemoveOlderVersions(directory);

        var available = Enumerable.Range(0, tracks.Count).Where(i => !failed[i])
            .Select(i => new CachedTrack(tracks[i], paths[i], scores[i].DurationSeconds)).ToArray();
        return new MusicLibrary(
            available.Where(track => track.Definition.Style == MusicStyle.Cruise).ToArray(),
            available.Where(track => track.Definition.Style == MusicStyle.Action).ToArray(),
            missing.Count(i => !failed[i]));
    }

    private bool TryCreateFolder(out string directory)
    {
        try
        {
            directory = _directory();
            Directory.CreateDirectory(directory);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Without a place for the cache the game runs without music rather than not at all.
            Log.Warning("The music cache folder could not be created: " + exception.Message);
            directory = "";
            return false;
        }
    }

    /// <summary>Deletes the files an earlier generator rendered for these tracks, so old versions do not pile up.</summary>
    private void RemoveOlderVersions(string directory)
    {
        foreach (var track in tracks)
        {
            var current = FileName(track);
            foreach (var file in Directory.EnumerateFiles(directory, track.Name + ".v*.wav"))
            {
                if (Path.GetFileName(file) == current) continue;
                try
                {
                    File.Delete(file);
                }
                catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
                {
                    Log.Warning("Old music file '" + file + "' could not be removed: " + exception.Message);
                }
            }
        }
    }

    [GeneratedRegex("^[a-z0-9]+(-[a-z0-9]+)*$")]
    private static partial Regex SafeName();
}
