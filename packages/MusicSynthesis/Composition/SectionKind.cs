namespace MusicSynthesis.Composition;

public enum SectionKind
{
    Intro,

    /// <summary>The main tune (A).</summary>
    Theme,

    /// <summary>The contrasting middle (B): other chords, a new motif, a different groove.</summary>
    Bridge,

    /// <summary>A short, thinner passage that lets the return of the theme hit harder.</summary>
    Breakdown,

    Outro,
}
