/*
 * Writes different save files into a private data directory and checks that SavedGraphicsLevel
 * reads a level from them without touching them. A missing file, a missing or negative level, a
 * non-object root and malformed JSON all give level 0, and in these cases anti-aliasing is wanted
 * from level 1 up.
 */
using Velmora.Tests.Kit;

namespace Velmora.Tests.Quality;

public sealed class SavedGraphicsLevelTests
{
    [Theory]
    [InlineData(null, 0, false)]
    [InlineData("{\"GraphicLevel\": 4, \"Money\": 10}", 4, true)]
    [InlineData("{\"GraphicLevel\": 1}", 1, true)]
    [InlineData("{\"Money\": 10}", 0, false)]
    [InlineData("{\"GraphicLevel\": -3}", 0, false)]
    [InlineData("[4]", 0, false)]
    [InlineData("{ not json", 0, false)]
    public void The_window_reads_the_saved_level_and_leaves_the_save_as_it_was(string? save, int level, bool antiAliasing)
    {
        using var directory = new PrivateDataDirectory();
        var path = Path.Combine(directory.Path, "data.gd");
        if (save != null) File.WriteAllText(path, save);

        Assert.Equal(level, SavedGraphicsLevel.Read());
        Assert.Equal(antiAliasing, SavedGraphicsLevel.WantsAntiAliasing());
        // Reading must not create a save where there was none, nor leave another file beside an
        // existing one.
        Assert.Equal(save == null ? [] : [path], Directory.GetFiles(directory.Path));
        if (save != null) Assert.Equal(save, File.ReadAllText(path));
    }
}
