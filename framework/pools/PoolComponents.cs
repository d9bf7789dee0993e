namespace Orvane;

/// <summary>The scene's pool of data components and behaviours, used through <see cref="ComponentsTool"/>.</summary>
public sealed class PoolComponents : ComplexPool
{
}
