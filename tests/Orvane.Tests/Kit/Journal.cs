/*
 * Stamps each entry with Time.FrameCount when it is written, so that tests can check both the
 * order of events and whether two of them shared a frame.
 */
using Platform;

namespace Orvane.Tests.Kit;

/// <summary>What happened, in order, with the frame it happened in.</summary>
public sealed class Journal
{
    private readonly List<(string Entry, long Frame)> _entries = new();

    public IReadOnlyList<(string Entry, long Frame)> Entries => _entries;

    public void Write(string entry) => _entries.Add((entry, Time.FrameCount));

    public List<string> Lines() => _entries.Select(e => e.Entry).ToList();

    /// <summary>
    /// Single throws when the entry is missing or was written more than once, so use this only for
    /// events that happen once.
    /// </summary>
    public long FrameOf(string entry) => _entries.Single(e => e.Entry == entry).Frame;

    public int CountOf(string entry) => _entries.Count(e => e.Entry == entry);
}
