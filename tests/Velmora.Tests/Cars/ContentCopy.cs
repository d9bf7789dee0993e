using Platform;

namespace Velmora.Tests.Cars;

/// <summary>A temporary content folder holding an edited copy of one shipped file; the real folder is used again on dispose.</summary>
internal sealed class ContentCopy : IDisposable
{
    private readonly string _original;
    private readonly string _folder;

    public ContentCopy(string file, Func<string, string> edit)
    {
        _original = ContentPaths.Root;
        _folder = Path.Combine(Path.GetTempPath(), "velmora-content", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        var text = File.ReadAllText(Path.Combine(_original, file));
        var edited = edit(text);
        Assert.NotEqual(text, edited);
        File.WriteAllText(Path.Combine(_folder, file), edited);
        ContentPaths.Use(_folder);
    }

    public void Dispose()
    {
        ContentPaths.Use(_original);
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}
