/*
 * Describes each garage stat as a row of delegates, so GarageWindow can run the same loop for
 * acceleration, top speed and brakes. Some delegates read numbers from the car, the preview entity
 * or DataCarUpgrade, others pick the stat's controls from a CarStatsWidget, and SendLevel raises
 * the event that sets a new level.
 */
using Orvane;
using Platform;
using RichText;
using Velmora.Cars;
using Velmora.UI.Widgets;

namespace Velmora.Menu.UI;

/// <summary>One of the three stats as the garage shows and upgrades it: where it is read, drawn and sent.</summary>
internal sealed class GarageStat
{
    public required string TitleKey { get; init; }

    /// <summary>The value of a full bar.</summary>
    public required float Scale { get; init; }

    /// <summary>
    /// Added to the next level's bonus for the second bar: a base of 50 with a bonus of 5 on a
    /// Scale of 100 fills it to 0.55.
    /// </summary>
    public required Func<ICar, float> BaseValue { get; init; }
    /// <summary>
    /// Read from the preview entity, not the car; an entity without the stat's data gives 0 and so
    /// an empty bar.
    /// </summary>
    public required Func<IEntity, float> Value { get; init; }

    /// <summary>The preview entity's upgrade of this stat: its level and what the next level adds; null without one.</summary>
    public required Func<IEntity, (int Level, float NextLevelBonus)?> Upgrade { get; init; }

    /// <summary>The previewed car's level of this stat, as charged and sent.</summary>
    public required Func<DataCarUpgrade, int> Level { get; init; }

    /// <summary>
    /// Takes the level to set, not a step: after a successful purchase at level 2 the window passes
    /// 3.
    /// </summary>
    public required Action<ushort> SendLevel { get; init; }
    public required Func<CarStatsWidget, SliderInfoWidget?> Slider { get; init; }
    public required Func<CarStatsWidget, Button?> UpgradeButton { get; init; }
    public required Func<CarStatsWidget, RichTextLabel?> PriceLabel { get; init; }
    public required Func<CarStatsWidget, RichTextLabel?> LevelLabel { get; init; }

    /// <summary>
    /// One shared table for the whole program; its delegates capture nothing and get the car,
    /// entity, levels or widget passed in on each call.
    /// </summary>
    public static readonly GarageStat[] All =
    [
        new()
        {
            // Within an entry all the delegates must point at the same stat. Their types match
            // across stats, so a mixed-up one still compiles and would charge for one stat while
            // raising another.
            TitleKey = "acceleration", Scale = CarStatScales.Acceleration, BaseValue = car => car.Acceleration,
            Value = entity => entity.Get<DataAcceleration>()?.Value ?? 0f,
            Upgrade = entity => entity.Get<DataAccelerationUpgrade>() is { } u ? (u.Level, u.NextLevelBonus) : null,
            Level = levels => levels.AccelerationUpgradeLevel,
            SendLevel = level => Core.Instance?.SendGlobalEvent(new CarAccelerationSpeedUpgradeSetEvent(level)),
            Slider = w => w.AccelerationSlider, UpgradeButton = w => w.AccelerationUpgradeButton,
            PriceLabel = w => w.AccelerationUpgradePriceLabel, LevelLabel = w => w.AccelerationUpgradeLevelLabel,
        },
        new()
        {
            TitleKey = "max_speed", Scale = CarStatScales.MaxSpeed, BaseValue = car => car.Speed,
            Value = entity => entity.Get<DataMaxSpeed>()?.Value ?? 0f,
            Upgrade = entity => entity.Get<DataMaxSpeedUpgrade>() is { } u ? (u.Level, u.NextLevelBonus) : null,
            Level = levels => levels.MaxSpeedUpgradeLevel,
            SendLevel = level => Core.Instance?.SendGlobalEvent(new CarMaxSpeedUpgradeSetEvent(level)),
            Slider = w => w.MaxSpeedSlider, UpgradeButton = w => w.MaxSpeedUpgradeButton,
            PriceLabel = w => w.MaxSpeedUpgradePriceLabel, LevelLabel = w => w.MaxSpeedUpgradeLevelLabel,
        },
        new()
        {
            TitleKey = "brakes", Scale = CarStatScales.Brakes, BaseValue = car => car.Breaks,
            Value = entity => entity.Get<DataBrakes>()?.Value ?? 0f,
            Upgrade = entity => entity.Get<DataBrakesUpgrade>() is { } u ? (u.Level, u.NextLevelBonus) : null,
            Level = levels => levels.BrakesUpgradeLevel,
            SendLevel = level => Core.Instance?.SendGlobalEvent(new CarBrakesUpgradeSetEvent(level)),
            Slider = w => w.BrakesSlider, UpgradeButton = w => w.BrakesUpgradeButton,
            PriceLabel = w => w.BrakesUpgradePriceLabel, LevelLabel = w => w.BrakesUpgradeLevelLabel,
        },
    ];
}
