using MusicSynthesis.Instruments;

namespace MusicSynthesis.Composition;

/// <summary>The notes one instrument plays through a track.</summary>
public sealed record ScorePart(string Role, SynthPatch Patch, IReadOnlyList<NoteEvent> Notes);
