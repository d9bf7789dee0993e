using Platform;
using Tweening;

namespace Packages.Tests.Tweening;

/// <summary>A scene component that is a tween target, like a canvas group.</summary>
internal sealed class FadingPanel : Component, IAlphaTarget
{
    public float Alpha { get; set; } = 1f;
}
