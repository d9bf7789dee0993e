using Cysharp.Text;
using Platform;
using RichText;
using Tweening;

namespace Orvane;

/// <summary>Tweens of interface elements; each first cancels the tweens running on the element's object.</summary>
public static class TweenExtensions
{
    /// <summary>Fills the image from its current amount to <paramref name="value"/>.</summary>
    public static TweenHandle TweenFillValue(this Image image, float value, float time, EaseType easeType)
    {
        Tween.Cancel(image.SceneObject);
        return Tween.Value(image, image.FillAmount, value, time, amount => image.FillAmount = amount).SetEase(easeType);
    }

    /// <summary>Blends the colour from the current one to <paramref name="newColor"/>, quickly at first.</summary>
    public static TweenHandle TweenColor(this Graphic graphic, Color newColor, float time)
    {
        Tween.Cancel(graphic.SceneObject);
        return Tween.Value(graphic, graphic.Color, newColor, time, color => graphic.Color = color).SetEase(EaseType.OutExpo);
    }

    /// <summary>Types the text out, one visible character after another.</summary>
    public static TweenHandle TweenDelayedText(this RichTextLabel label, float time)
    {
        Tween.Cancel(label.SceneObject);
        var length = label.VisibleCharacterCount;
        label.MaxVisibleCharacters = 0;
        return Tween.Value(label, 0f, length, time, count => label.MaxVisibleCharacters = (int)MathF.Round(count))
            .SetEase(EaseType.OutQuad)
            // Once typed out the label shows all of whatever text it is given next.
            .OnComplete(() => label.MaxVisibleCharacters = int.MaxValue);
    }

    /// <summary>Counts from <paramref name="from"/> to <paramref name="value"/>, showing whole numbers.</summary>
    public static TweenHandle TweenTextValue(this RichTextLabel label, int value, int from, float time)
    {
        Tween.Cancel(label.SceneObject);
        var shown = from;
        label.Text = ZString.Concat(from);
        return Tween.Value(label, from, value, time, number =>
        {
            var whole = (int)MathF.Round(number);
            if (whole == shown) return;
            shown = whole;
            label.Text = ZString.Concat(whole);
        }).SetEase(EaseType.OutQuad);
    }
}
