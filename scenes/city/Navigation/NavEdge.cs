namespace Velmora.Scenes.City;

/// <summary>A road driven from junction <see cref="From"/> to junction <see cref="To"/>.</summary>
public readonly record struct NavEdge(int From, int To, int Road, float Length);
