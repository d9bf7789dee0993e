namespace Velmora.Content;

/// <summary>One authored record of a content file, able to say what is wrong with it.</summary>
public interface IContentEntry
{
    /// <summary>How error messages name this entry (its id, or its position when it has none).</summary>
    string EntryName { get; }

    void Validate(ContentValidator check);
}
