namespace Velmora.Scenes;

/// <summary>A pillar between two side windows: its centre line from the window's bottom (z) to its top (z), and its width.</summary>
internal readonly record struct Pillar(float BottomZ, float TopZ, float Width);
