/*
 * Builds the garage's block of upgradable car stats and returns the widget that holds references
 * to its controls. Build lays out three rows through Row, which creates the controls of one stat
 * and returns the four that the widget stores. Texts start empty and the bars at zero, so nothing
 * here reads a car's data. The garage window calls Build while making its card and keeps the
 * returned widget.
 */
using System.Numerics;
using Platform;
using RichText;
using Velmora.Economic.UI;
using Velmora.Menu.UI;
using Velmora.UI.Widgets;

namespace Velmora.Scenes;

/// <summary>The garage's stats block: per stat a title with its value, a bar with the next level's gain behind it, the level, and an upgrade button with its price.</summary>
internal static class CarStatsTemplate
{
    public const float Width = 580f;
    private const float RowHeight = 124f;
    private const float BarWidth = 360f;

    private static readonly Color UpgradeGain = Color.FromBytes(0x6C, 0xC0, 0x70, 0xB0);

    public static CarStatsWidget Build(Transform parent, Vector2 position)
    {
        // The height is 3 × 124 = 372, one RowHeight for each Row call below. Another stat needs a
        // larger factor here and room on the card that holds the block.
        var rect = ScreenKit.Place(UiControls.CreateRect("Car Stats", parent, Vector2.Zero), new Vector2(0f, 1f), position, new Vector2(Width, RowHeight * 3));
        var widget = rect.AddComponent<CarStatsWidget>();
        (widget.accelerationSlider, widget.accelerationUpgradeButton, widget.accelerationUpgradePriceLabel, widget.accelerationUpgradeLevelLabel) =
            Row(rect.Transform, "Acceleration", 0);
        (widget.maxSpeedSlider, widget.maxSpeedUpgradeButton, widget.maxSpeedUpgradePriceLabel, widget.maxSpeedUpgradeLevelLabel) =
            Row(rect.Transform, "Max Speed", 1);
        (widget.brakesSlider, widget.brakesUpgradeButton, widget.brakesUpgradePriceLabel, widget.brakesUpgradeLevelLabel) =
            Row(rect.Transform, "Brakes", 2);
        return widget;
    }

    /// <summary>
    /// The tuple's last two items are both RichTextLabel, price before level. Swapping them here or
    /// in Build would still compile, yet put the price where the level belongs.
    /// </summary>
    private static (SliderInfoWidget, Button, RichTextLabel, RichTextLabel) Row(Transform parent, string name, int index)
    {
        // Rows stack downwards from the top: index 0 sits at 0, index 1 at -124 and index 2 at
        // -248.
        var row = ScreenKit.Place(UiControls.CreateRect(name, parent, Vector2.Zero), new Vector2(0f, 1f), new Vector2(0, -index * RowHeight), new Vector2(Width, RowHeight));
        var slider = row.AddComponent<SliderInfoWidget>();
        slider.titleLabel = ScreenKit.Place(ScreenKit.Label(row.Transform, "", 28f, UiPalette.TextPrimary, HorizontalAlignment.Left, "Title"),
            new Vector2(0f, 1f), new Vector2(0, -4), new Vector2(260, 40));
        // The title shrinks from 28 to no less than 20, so longer names can fit its 260 width
        // before the value begins.
        slider.titleLabel.AutoSize = true;
        slider.titleLabel.FontSizeMin = 20f;
        slider.titleLabel.FontSizeMax = 28f;
        // The value starts at 360 - 100 = 260, just where the title's box ends, and its right edge
        // lines up with the end of the bar.
        slider.valueLabel = ScreenKit.Place(ScreenKit.Label(row.Transform, "", 28f, UiPalette.AccentLight, HorizontalAlignment.Right, "Value"),
            new Vector2(0f, 1f), new Vector2(BarWidth - 100, -4), new Vector2(100, 40));
        slider.valueLabel.Bold = true;

        slider.fillImage = UiControls.CreateProgressBar(row.Transform, 0f, "Bar");
        // CreateProgressBar hands back the fill, so the track is reached as its parent. Placing
        // the track sizes the whole bar; the null-forgiving marks only quiet the compiler, and a
        // fill without a parent would throw here.
        var track = ScreenKit.Place(slider.fillImage.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!,
            new Vector2(0f, 1f), new Vector2(0, -54), new Vector2(BarWidth, 18));
        var gain = UiControls.CreateRect("Upgrade Fill", track.Transform, Vector2.Zero).AddComponent<Image>();
        // The gain covers the same track as the main fill, so equal fill amounts on the two images
        // reach the same point.
        gain.RectTransform.StretchToParent();
        gain.Sprite = UiStyle.SliderFill;
        // Filled mode lets the image be cut at a horizontal fraction instead of being resized. No
        // fraction is set here.
        gain.Type = ImageType.Filled;
        gain.FillMethod = FillMethod.Horizontal;
        gain.Color = UpgradeGain;
        gain.RaycastTarget = false;
        // Behind the main bar, so only the part the next level adds shows beyond it.
        gain.Transform.SetAsFirstSibling();
        slider.upgradeFillImage = gain;

        var level = ScreenKit.Place(ScreenKit.Label(row.Transform, "", 22f, UiPalette.TextSecondary, HorizontalAlignment.Left, "Level"),
            new Vector2(0f, 1f), new Vector2(0, -80), new Vector2(BarWidth, 32));

        // The button is anchored to the right: 580 - 190 = 390, which leaves 30 between it and the
        // end of the 360 wide bar.
        var button = ScreenKit.Place(UiControls.CreateButton(row.Transform, accent: true, "Upgrade Button"), new Vector2(1f, 1f), new Vector2(0, -8), new Vector2(190, 92));
        var caption = ScreenKit.Place(ScreenKit.LocalizedLabel(button.Transform, "upgrade", 20f, UiPalette.TextOnAccent, "Caption"),
            new Vector2(0.5f, 1f), new Vector2(0, -8), new Vector2(176, 30));
        caption.Fit(14f);
        var price = ScreenKit.Place(ScreenKit.Label(button.Transform, "", 30f, UiPalette.TextOnAccent, name: "Price"),
            new Vector2(0.5f, 0f), new Vector2(0, 10), new Vector2(176, 44));
        price.Bold = true;
        var priceButton = button.AddComponent<PriceButton>();
        priceButton.background = button.GetComponent<Image>();
        priceButton.priceLabel = price;
        // The caption goes in an array, apart from the price label, so PriceButton gets the two
        // texts separately.
        priceButton.captions = [caption];
        return (slider, button, price, level);
    }
}
