using MusicSynthesis.Composition;

namespace MusicSynthesis;

/// <summary>
/// What a track is before it is composed: a file name, a title shown to the player, a style, the seed every
/// choice is drawn from, and the length to aim for (the form grows by whole sections until it is reached).
/// </summary>
public sealed record TrackDefinition(string Name, string Title, MusicStyle Style, ulong Seed, double TargetSeconds);
