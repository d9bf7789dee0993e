namespace Velmora.Scenes;

/// <summary>A bumper bar: its height band, how far it stands out from the end face, how far it wraps along the sides, and its finish.</summary>
internal readonly record struct BumperDesign(float Bottom, float Top, float Out, float Wrap, Tone Tone, float Bevel = 0.03f);
