namespace MusicSynthesis.Composition;

public enum EndingKind
{
    /// <summary>The band lands on the tonic chord and lets it ring.</summary>
    FinalChord,

    /// <summary>The theme keeps playing while the volume fades away.</summary>
    FadeOut,
}
