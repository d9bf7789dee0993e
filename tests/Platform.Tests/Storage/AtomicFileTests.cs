/*
 * Checks that AtomicFile replaces files whole, keeps the old content when a write fails, and moves
 * files aside under numbered names. Each test works in its own temporary directory, removed by
 * Dispose.
 */
namespace Platform.Tests;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Writing_replaces_the_whole_file_and_leaves_no_temporary_file()
    {
        var path = _dir.Combine("saves", "data.gd");

        AtomicFile.WriteAllText(path, "a long first version of the record");
        // Shorter than the first text, so overwriting in place without truncating would leave its
        // tail behind.
        AtomicFile.WriteAllText(path, "short");

        Assert.Equal("short", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(_dir.Combine("saves")));
    }

    [Fact]
    public void A_write_that_fails_keeps_the_previous_file()
    {
        var path = _dir.Combine("data.gd");
        AtomicFile.WriteAllText(path, "previous");
        // Something already sits where the temporary file goes, so the write cannot start.
        Directory.CreateDirectory(_dir.Combine($".data.gd.{Environment.ProcessId}.tmp"));

        Assert.ThrowsAny<Exception>(() => AtomicFile.WriteAllText(path, "next"));

        Assert.Equal("previous", File.ReadAllText(path));
    }

    [Fact]
    public void Moving_aside_takes_the_first_free_number()
    {
        var path = _dir.Combine("data.gd");
        File.WriteAllText(path, "one");
        Assert.Equal(path + ".corrupt-1", AtomicFile.MoveAside(path));
        // Puts a new file at the same path while .corrupt-1 is taken, which forces the next
        // number.
        File.WriteAllText(path, "two");

        var second = AtomicFile.MoveAside(path);

        Assert.Equal(path + ".corrupt-2", second);
        Assert.Equal("one", File.ReadAllText(path + ".corrupt-1"));
        Assert.Equal("two", File.ReadAllText(second));
        Assert.False(File.Exists(path));
    }
}
