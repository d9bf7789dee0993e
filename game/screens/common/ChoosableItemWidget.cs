using Cysharp.Text;
using Orvane;
using Platform;
using RichText;

namespace UI;

/// <summary>An item to choose: name, icon, price, a lock, a chosen marker, an owned mark and a time.</summary>
public sealed class ChoosableItemWidget : BoundWidget<ChoosableItemWidgetSettings>
{
    public Button? button;
    public RichTextLabel? nameLabel;
    public RichTextLabel? priceLabel;
    public SceneObject? lockedStuff;
    public Image? icon;
    public SceneObject? choosedStuff;
    public SceneObject? doneStuff;
    public Image? secondIcon;
    public SceneObject? timeStuff;
    public RichTextLabel? timeLabel;

    protected override void Fill(ChoosableItemWidgetSettings settings)
    {
        button.SetOnClick(settings.ChooseAction);
        if (nameLabel != null) nameLabel.Text = settings.Name ?? "";
        if (priceLabel != null) priceLabel.Text = ZString.Concat(settings.Price, " <sprite index=0>");
        lockedStuff?.SetActive(!settings.IsOpen);
        if (icon != null) icon.Sprite = settings.Icon;
        choosedStuff?.SetActive(settings.IsChoosed);
        doneStuff?.SetActive(settings.IsOwned);
        if (secondIcon != null)
        {
            secondIcon.Sprite = settings.SecondIcon;
            secondIcon.SceneObject.SetActive(settings.SecondIcon != null);
        }
        timeStuff?.SetActive(settings.IsShowTime);
        if (timeLabel != null) timeLabel.Text = MinutesAndSeconds(settings.Time);
    }

    /// <summary>The minutes and seconds of a time, without whole hours: 75 s is "1:15", 3725 s is "2:05".</summary>
    internal static string MinutesAndSeconds(float seconds)
    {
        var time = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return ZString.Format("{0}:{1:00}", time.Minutes, time.Seconds);
    }
}
