namespace MusicSynthesis.Composition;

/// <summary>
/// A mode with progressions that suit it (chord roots as scale degrees, one chord per bar) and the chord that
/// leads home to its tonic at the end of a bridge and in the final cadence.
/// </summary>
public sealed record HarmonyChoice(ScaleMode Mode, int CadenceRoot, IReadOnlyList<int[]> ThemeProgressions, IReadOnlyList<int[]> BridgeProgressions);
