namespace MusicSynthesis.Composition;

/// <summary>One note of a one-bar bass pattern, in beats from the start of the bar.</summary>
public readonly record struct BassStep(double Beat, double Length, BassTone Tone, double Velocity);
