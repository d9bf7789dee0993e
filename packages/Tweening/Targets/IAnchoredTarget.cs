using System.Numerics;

namespace Tweening;

/// <summary>A user-interface rectangle placed by its anchored position.</summary>
public interface IAnchoredTarget
{
    Vector2 AnchoredPosition { get; set; }
}
