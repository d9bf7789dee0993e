using Orvane;
using Platform;
using RichText;
using Tweening;

namespace Velmora.UI;

/// <summary>A row of the checklist: a bar fills under it and its text greys out when its step is done.</summary>
public sealed class CheckListWidget : PoolableComponent
{
    private static readonly Color DoneColor = new(0.66f, 0.66f, 0.66f);

    public RichTextLabel? label;
    public Image? fillImage;

    public RichTextLabel? Label => label;
    public Image? FillImage => fillImage;

    public void SetCompleted(bool done)
    {
        fillImage?.TweenFillValue(done ? 1f : 0f, 0.5f, EaseType.OutExpo);
        if (label == null) return;
        if (done) label.TweenColor(DoneColor, 0.4f).SetDelay(0.4f);
        else label.TweenColor(Color.White, 0.4f);
    }

    protected override void WhenCreated()
    {
        if (fillImage != null) fillImage.FillAmount = 0f;
    }
}
