namespace Velmora.Content;

/// <summary>A content file that cannot be used, naming the file, the entry and the field at fault.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, string? entry, string? field, string problem, Exception? inner = null)
        : base(Describe(file, entry, field, problem), inner)
    {
        File = file;
        Entry = entry;
        Field = field;
        Problem = problem;
    }

    public string File { get; }
    public string? Entry { get; }
    public string? Field { get; }
    public string Problem { get; }

    private static string Describe(string file, string? entry, string? field, string problem)
    {
        var where = "content/" + file;
        if (entry != null) where += ", entry '" + entry + "'";
        if (field != null) where += ", field '" + field + "'";
        return where + ": " + problem;
    }
}
