using System.Numerics;
using Platform;
using Tweening;

namespace Packages.Tests.Tweening;

/// <summary>Stands in for the user-interface pieces that will implement the tween targets.</summary>
internal sealed class FakeWidget : IAlphaTarget, IFillTarget, IAnchoredTarget, IColorTarget
{
    public float Alpha { get; set; } = 1f;
    public float FillAmount { get; set; }
    public Vector2 AnchoredPosition { get; set; }
    public Color Color { get; set; } = Color.White;
}
