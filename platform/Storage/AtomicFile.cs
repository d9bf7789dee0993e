using System.Text;

namespace Platform;

/// <summary>Whole-file writes that never leave a half-written file: write a temporary file, flush it, rename it over.</summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, new UTF8Encoding(false).GetBytes(text));

    public static void WriteAllBytes(string path, byte[] bytes)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(directory);
        var temporary = Path.Combine(directory, "." + Path.GetFileName(path) + "." + Environment.ProcessId + ".tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
    }

    /// <summary>Moves a file that could not be read out of the way as name.corrupt-N (the first free N) and returns the new path.</summary>
    public static string MoveAside(string path)
    {
        for (var n = 1; ; n++)
        {
            var target = path + ".corrupt-" + n;
            if (File.Exists(target)) continue;
            File.Move(path, target);
            return target;
        }
    }
}
