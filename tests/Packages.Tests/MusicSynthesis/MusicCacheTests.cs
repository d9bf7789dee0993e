/*
 * Checks the music cache against real files in private data folders. A class fixture renders two
 * short tracks once and keeps the resulting bytes in memory. Each test has its own empty folder
 * and a cache made while that folder is the current one; tests of later starts write the fixture's
 * files there first, call Prepare, and then judge the returned library, the files and their time
 * stamps. The folder override has to be in place before a cache is constructed.
 */
using MusicSynthesis.Cache;
using MusicSynthesis.Composition;
using MusicSynthesis.Rendering;
using MusicSynthesis;
using Platform;

namespace Packages.Tests.MusicSynthesis;

/// <summary>A first start of the cache, done once for the class: its files are what later starts find on disk.</summary>
public sealed class FirstStart : IDisposable
{
    // The shortest form each style makes, to keep the renders quick.
    public static readonly TrackDefinition Cruise = new("test-cruise", "Test Cruise", MusicStyle.Cruise, 11, 0);
    public static readonly TrackDefinition Action = new("test-action", "Test Action", MusicStyle.Action, 12, 0);
    /// <summary>
    /// Field initialisers run before the constructor body, so the data folder is already redirected
    /// when the cache is made.
    /// </summary>
    private readonly PrivateDataDirectory _directory = new();

    public FirstStart()
    {
        Library = new MusicCache([Cruise, Action]).Prepare();
        Folder = Path.Combine(_directory.Path, "cache", "music");
        // The bytes are held in memory so that each test can write its own copies and damage them
        // without touching another's.
        Files = Directory.GetFiles(Folder).ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);
        // Drops the override once the files are read; the folder itself stays until the fixture is
        // disposed.
        Application.DataPathOverride = null;
    }

    public MusicLibrary Library { get; }

    public string Folder { get; }

    public IReadOnlyDictionary<string, byte[]> Files { get; }

    public void Dispose() => _directory.Dispose();
}

public sealed class MusicCacheTests(FirstStart firstStart) : IClassFixture<FirstStart>, IDisposable
{
    private readonly PrivateDataDirectory _directory = new();
    /// <summary>
    /// Must stay below the directory field: initialisers run in textual order, and the cache has to
    /// be made after the override is set.
    /// </summary>
    private readonly MusicCache _cache = new([FirstStart.Cruise, FirstStart.Action]);

    public void Dispose() => _directory.Dispose();

    private string MusicFolder => Path.Combine(_directory.Path, "cache", "music");

    [Fact]
    public void The_first_start_renders_every_track_into_the_music_cache()
    {
        var library = firstStart.Library;

        Assert.Equal(2, library.RenderedCount);
        var cruise = Assert.Single(library.NormalTracks);
        var action = Assert.Single(library.ActionTracks);
        Assert.Equal(Path.Combine(firstStart.Folder, "test-cruise.v" + MusicCache.GeneratorVersion + ".wav"), cruise.Path);
        Assert.Equal([cruise.Path], library.NormalTrackPaths);
        Assert.Equal([action.Path], library.ActionTrackPaths);
        Assert.Equal("Test Action", action.Title);
        Assert.Equal(2, firstStart.Files.Count);
        var audio = WavFile.Decode(firstStart.Files[Path.GetFileName(action.Path)]);
        Assert.Equal(action.DurationSeconds, audio.DurationSeconds, 0.001);
        // Renders the track a second time, so this holds only while rendering is deterministic.
        Assert.Equal(TrackRenderer.Render(FirstStart.Action), audio.Samples);
    }

    [Fact]
    public void Later_starts_reuse_the_files_and_write_nothing()
    {
        var written = PlaceFirstStartFiles();

        var library = _cache.Prepare();

        Assert.Equal(0, library.RenderedCount);
        Assert.Equal([Path.Combine(MusicFolder, "test-cruise.v" + MusicCache.GeneratorVersion + ".wav")], library.NormalTrackPaths);
        // Comparing the whole map of paths to stamps catches a rewritten file, an added one and a
        // missing one.
        Assert.Equal(written, Directory.GetFiles(MusicFolder).ToDictionary(path => path, File.GetLastWriteTimeUtc));
    }

    public static TheoryData<string> Damage() => new() { "truncated", "header overwritten", "grown" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_rendered_again_and_the_others_are_kept(string damage)
    {
        var written = PlaceFirstStartFiles();
        var damaged = Path.Combine(MusicFolder, "test-action.v" + MusicCache.GeneratorVersion + ".wav");
        var good = File.ReadAllBytes(damaged);
        // The cases differ in what gives them away: half the bytes are gone, the length is right
        // but the 44 header bytes are zero, or header and samples are intact with four bytes too
        // many.
        File.WriteAllBytes(damaged, damage switch
        {
            "truncated" => good[..(good.Length / 2)],
            "header overwritten" => [.. new byte[44], .. good[44..]],
            _ => [.. good, 0, 0, 0, 0],
        });

        var library = _cache.Prepare();

        Assert.Equal(1, library.RenderedCount);
        Assert.Equal(good, File.ReadAllBytes(damaged));
        var kept = Path.Combine(MusicFolder, "test-cruise.v" + MusicCache.GeneratorVersion + ".wav");
        Assert.Equal(written[kept], File.GetLastWriteTimeUtc(kept));
    }

    [Fact]
    public void Files_of_an_older_generator_are_removed_and_others_are_left_alone()
    {
        PlaceFirstStartFiles();
        var old = Path.Combine(MusicFolder, "test-cruise.v0.wav");
        // Has the same version suffix as the old file, so only its track name, absent from this
        // cache's list, sets it apart.
        var unrelated = Path.Combine(MusicFolder, "someone-else.v0.wav");
        File.WriteAllBytes(old, [1, 2, 3]);
        File.WriteAllBytes(unrelated, [1, 2, 3]);

        _cache.Prepare();

        Assert.False(File.Exists(old));
        Assert.True(File.Exists(unrelated));
    }

    [Fact]
    public void A_cache_filled_on_a_worker_uses_the_data_folder_of_the_thread_that_made_it()
    {
        PlaceFirstStartFiles();

        // The game fills its cache on a worker thread, which has no data folder of its own.
        MusicLibrary? library = null;
        var worker = new Thread(() => library = _cache.Prepare());
        worker.Start();
        worker.Join();

        Assert.NotNull(library);
        Assert.Equal(0, library.RenderedCount);
        Assert.All(library.NormalTrackPaths.Concat(library.ActionTrackPaths), path => Assert.StartsWith(MusicFolder, path));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("sub/track")]
    [InlineData("Upper")]
    [InlineData("")]
    public void A_track_name_that_is_not_a_plain_file_name_is_refused(string name)
    {
        var cache = new MusicCache([FirstStart.Cruise with { Name = name }]);

        // Only Prepare is inside the assertion, so the constructor has to accept the bad name and
        // leave the refusal to this call.
        Assert.Throws<ArgumentException>(() => cache.Prepare());
        // The search covers the whole data folder because "../outside" would land in cache, one
        // level above the music folder.
        Assert.Empty(Directory.GetFiles(_directory.Path, "*.wav", SearchOption.AllDirectories));
    }

    [Fact]
    public void Without_a_usable_data_folder_the_game_gets_no_music_and_no_crash()
    {
        // A directory cannot be created beneath an ordinary file, so Prepare has nowhere to write.
        // A new cache is made below because the field's cache was built with the usable folder.
        var blocker = Path.Combine(_directory.Path, "not-a-folder");
        File.WriteAllText(blocker, "");
        Application.DataPathOverride = Path.Combine(blocker, "data");

        var library = new MusicCache([FirstStart.Cruise, FirstStart.Action]).Prepare();

        Assert.Empty(library.NormalTracks);
        Assert.Empty(library.ActionTracks);
    }

    /// <summary>Puts the first start's files in this test's data folder with an old time stamp, and returns the stamps.</summary>
    private Dictionary<string, DateTime> PlaceFirstStartFiles()
    {
        Directory.CreateDirectory(MusicFolder);
        var stamp = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        foreach (var (name, bytes) in firstStart.Files)
        {
            var path = Path.Combine(MusicFolder, name);
            File.WriteAllBytes(path, bytes);
            File.SetLastWriteTimeUtc(path, stamp);
        }
        // Stamps are read back from disk, so any rounding by the file system is the same on both
        // sides of a later comparison.
        return Directory.GetFiles(MusicFolder).ToDictionary(path => path, File.GetLastWriteTimeUtc);
    }
}
