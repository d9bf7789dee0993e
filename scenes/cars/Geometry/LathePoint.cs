namespace Velmora.Scenes;

/// <summary>One point of a lathe profile: a radius, a distance along the axis, and the tone of the band that ends here.</summary>
internal readonly record struct LathePoint(float Radius, float Along, Tone Tone);
