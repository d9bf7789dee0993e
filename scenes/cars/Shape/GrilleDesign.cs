using Platform;

namespace Velmora.Scenes;

/// <summary>A grille on the nose: a dark panel with bars across it (upright bars when <see cref="Vertical"/>).</summary>
internal readonly record struct GrilleDesign(float HalfWidth, float Bottom, float Top, Color Back, Color Bars, int BarCount, bool Vertical = false);
