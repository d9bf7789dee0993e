using Platform;

namespace Tweening;

/// <summary>Anything drawn in one tint colour (an image, a label).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
