/*
 * Tweens a target's tint through its Color property, with ColorBlend mixing the channels.
 */
using Platform;

namespace Tweening;

internal sealed class ColorTween : TargetTween<IColorTarget, Color, ColorBlend>
{
    protected override Color Read() => Target.Color;
    protected override void Write(Color value) => Target.Color = value;
}
