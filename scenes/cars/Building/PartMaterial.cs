namespace Velmora.Scenes;

/// <summary>Which of the car's three materials a part is drawn with.</summary>
internal enum PartMaterial { Paint, Glass, Wheel }
