namespace Velmora.UI;

/// <summary>Which mission card the journal shows: the details with a shortened description, or the whole description.</summary>
public enum JournalState
{
    Full = 0,
    Short = 1,
}
