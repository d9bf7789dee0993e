namespace MusicSynthesis.Composition;

public enum ChordVoicing
{
    /// <summary>Root, third and fifth.</summary>
    Triad,

    /// <summary>Third, fifth, seventh and ninth, leaving the root to the bass: the soft jazz colour of lo-fi keys.</summary>
    Rootless,
}
