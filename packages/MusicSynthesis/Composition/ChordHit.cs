namespace MusicSynthesis.Composition;

/// <summary>One strike of a chord within a bar: onset and length in beats.</summary>
public readonly record struct ChordHit(double Beat, double Length, double Velocity);
