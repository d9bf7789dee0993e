namespace Platform.Tests;

/// <summary>The engine callbacks seen by a group of probes, as "label.Callback@frame", in the order they ran.</summary>
public sealed class CallLog
{
    private readonly List<string> _entries = new();

    public IReadOnlyList<string> Entries => _entries;

    public void Add(string label, string callback) => _entries.Add($"{label}.{callback}@{Time.FrameCount}");

    public void Clear() => _entries.Clear();

    /// <summary>The entries of one probe, without its label.</summary>
    public string[] Of(string label)
    {
        var prefix = label + ".";
        var result = new List<string>();
        foreach (var e in _entries)
            if (e.StartsWith(prefix, StringComparison.Ordinal)) result.Add(e[prefix.Length..]);
        return result.ToArray();
    }
}
