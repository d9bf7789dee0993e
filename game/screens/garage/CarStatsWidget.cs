/*
 * Gives the garage one place to find the bars, buttons and labels of the three stats, and holds no
 * logic of its own. The selectors in GarageStat.All pick one stat's parts through the read-only
 * properties, and GarageWindow loops over that table to fill and wire them. A part left unset
 * reads as null.
 */
using Platform;
using RichText;
using Velmora.UI.Widgets;

namespace Velmora.Menu.UI;

/// <summary>The garage's stats block: a bar per stat with its upgrade button, price and level.</summary>
public sealed class CarStatsWidget : Component
{
    public SliderInfoWidget? accelerationSlider;
    public SliderInfoWidget? maxSpeedSlider;
    public SliderInfoWidget? brakesSlider;
    /// <summary>
    /// GarageWindow shows an upgrade button only for an owned car whose level in that stat is below
    /// CarsExtensions.MaxUpgradeLevel.
    /// </summary>
    public Button? accelerationUpgradeButton;
    public Button? maxSpeedUpgradeButton;
    public Button? brakesUpgradeButton;
    public RichTextLabel? accelerationUpgradePriceLabel;
    public RichTextLabel? maxSpeedUpgradePriceLabel;
    public RichTextLabel? brakesUpgradePriceLabel;
    /// <summary>
    /// Written from two sources: FillStats takes the preview entity's level, and the subscriptions
    /// made in Show follow DataCarUpgrade.
    /// </summary>
    public RichTextLabel? accelerationUpgradeLevelLabel;
    public RichTextLabel? maxSpeedUpgradeLevelLabel;
    public RichTextLabel? brakesUpgradeLevelLabel;

    public SliderInfoWidget? AccelerationSlider => accelerationSlider;
    public SliderInfoWidget? MaxSpeedSlider => maxSpeedSlider;
    public SliderInfoWidget? BrakesSlider => brakesSlider;
    public Button? AccelerationUpgradeButton => accelerationUpgradeButton;
    public Button? MaxSpeedUpgradeButton => maxSpeedUpgradeButton;
    public Button? BrakesUpgradeButton => brakesUpgradeButton;
    public RichTextLabel? AccelerationUpgradePriceLabel => accelerationUpgradePriceLabel;
    public RichTextLabel? MaxSpeedUpgradePriceLabel => maxSpeedUpgradePriceLabel;
    public RichTextLabel? BrakesUpgradePriceLabel => brakesUpgradePriceLabel;
    public RichTextLabel? AccelerationUpgradeLevelLabel => accelerationUpgradeLevelLabel;
    public RichTextLabel? MaxSpeedUpgradeLevelLabel => maxSpeedUpgradeLevelLabel;
    public RichTextLabel? BrakesUpgradeLevelLabel => brakesUpgradeLevelLabel;
}
