namespace MusicSynthesis.Composition;

/// <summary>Which note of the bar's chord a bass step plays.</summary>
public enum BassTone
{
    Root,
    Third,
    Fifth,
    Octave,

    /// <summary>The scale step below the next bar's root, leading into the chord change.</summary>
    Approach,
}
