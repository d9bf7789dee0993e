namespace MusicSynthesis.Composition;

/// <summary>A fill that replaces the groove from a step of the bar onward, leading into the next section.</summary>
public sealed record DrumFill(int FromStep, DrumPattern Pattern);
