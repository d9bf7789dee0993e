using MusicSynthesis.Instruments;

namespace MusicSynthesis.Composition;

/// <summary>
/// Everything that makes a style sound like itself: tempo range, modes and progressions, rhythms for each
/// instrument, the instruments themselves, which of them play in which section, the drum kit and the mix.
/// The composer draws from these with a track's seed.
/// </summary>
public sealed record StyleProfile
{
    public required MusicStyle Style { get; init; }

    public required int MinTempo { get; init; }

    public required int MaxTempo { get; init; }

    public double Swing { get; init; }

    /// <summary>Largest random push or drag of a note, in beats: a player's looseness.</summary>
    public double Looseness { get; init; }

    public required IReadOnlyList<int> TonicPitchClasses { get; init; }

    public required IReadOnlyList<HarmonyChoice> Harmonies { get; init; }

    public ChordVoicing Voicing { get; init; } = ChordVoicing.Triad;

    public required IReadOnlyList<EndingKind> Endings { get; init; }

    /// <summary>Whether long forms get a breakdown between a bridge and the next theme.</summary>
    public bool UsesBreakdown { get; init; }

    public required IReadOnlyList<RhythmCell> MelodyCells { get; init; }

    /// <summary>Cells that close a motif: a held note and room to breathe.</summary>
    public required IReadOnlyList<RhythmCell> MotifEndingCells { get; init; }

    /// <summary>How long the last note of a phrase is held, in beats.</summary>
    public double CadenceLength { get; init; } = 3;

    public required IReadOnlyList<BassStep[]> ThemeBass { get; init; }

    public required IReadOnlyList<BassStep[]> BridgeBass { get; init; }

    public required IReadOnlyList<ChordHit[]> ThemeKeys { get; init; }

    public required IReadOnlyList<ChordHit[]> BridgeKeys { get; init; }

    /// <summary>Arpeggio orders as indexes into the chord's tones over two octaves.</summary>
    public required IReadOnlyList<int[]> ArpeggioOrders { get; init; }

    /// <summary>Length of one arpeggio step in beats.</summary>
    public double ArpeggioStep { get; init; } = 0.25;

    public required IReadOnlyList<SectionKind> ArpeggioSections { get; init; }

    /// <summary>The first theme variation that gets the arpeggio; earlier themes leave room for the tune.</summary>
    public int ArpeggioFromThemeVariation { get; init; }

    public required IReadOnlyList<SectionKind> PadSections { get; init; }

    public required IReadOnlyList<SectionKind> KeysSections { get; init; }

    /// <summary>Intro grooves, one per intro bar, the drums coming in layer by layer.</summary>
    public required IReadOnlyList<DrumPattern> IntroDrums { get; init; }

    public required IReadOnlyList<DrumPattern> ThemeDrums { get; init; }

    public required IReadOnlyList<DrumPattern> BridgeDrums { get; init; }

    public required DrumPattern BreakdownDrums { get; init; }

    public required IReadOnlyList<DrumFill> Fills { get; init; }

    public required IReadOnlyList<SynthPatch> Leads { get; init; }

    public required IReadOnlyList<SynthPatch> Basses { get; init; }

    public required IReadOnlyList<SynthPatch> Keys { get; init; }

    public required SynthPatch Pad { get; init; }

    public required SynthPatch Arpeggio { get; init; }

    public required DrumKitTuning Kit { get; init; }

    public required MixSettings Mix { get; init; }

    /// <summary>The lowest MIDI note the melody's tonic may sit on; it is placed in the octave above.</summary>
    public int LeadFloorMidi { get; init; } = 60;

    public int BassFloorMidi { get; init; } = 33;

    public int KeysLowMidi { get; init; } = 53;

    public int KeysHighMidi { get; init; } = 74;

    public int ArpeggioFloorMidi { get; init; } = 60;

    public static StyleProfile For(MusicStyle style) => style == MusicStyle.Action ? ActionStyle.Profile : CruiseStyle.Profile;
}
