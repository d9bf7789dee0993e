using Cysharp.Text;
using Orvane;
using Orvane.UI;
using Platform;
using R3;
using RichText;
using Tweening;
using UI;
using Velmora.Ads;
using Velmora.Cars;
using Velmora.Economic;
using Velmora.Economic.UI;
using Velmora.Rate;

namespace Velmora.Menu.UI;

/// <summary>
/// The garage: the previewed car's name, description, price or reputation needed, its stats as bars with
/// their upgrades, the main button that buys or chooses it, the arrows to the other cars, a rewarded
/// advert for money and the rating offer for a car that rating the game earns.
/// </summary>
public sealed class GarageWindow : Window<GarageWindowSettings>
{
    public const int RewardedMoney = 100;
    public const float StatBarTime = 0.3f;

    public RichTextLabel? nameLabel;
    public RichTextLabel? tipLabel;
    public RichTextLabel? descriptionLabel;
    public RichTextLabel? carNumberLabel;
    public RichTextLabel? priceLabel;
    public RichTextLabel? reputationRequiredLabel;
    public RichTextLabel? mainButtonLabel;
    public Button? mainButton;
    public Button? previousCarButton;
    public Button? nextCarButton;
    public Button? rewardedButton;
    public Button? backButton;
    public RatePopup? ratePopup;
    public SceneObject? lockedStuff;
    public CarStatsWidget? carStatsWidget;
    public LayoutGroup[] layoutGroups = [];

    private CompositeDisposable? _disposable;

    public override ushort Id => (ushort)UIIDs.GarageWindow;

    public override void Initialize()
    {
        // A window missing some of its parts still opens with the rest.
        try
        {
            base.Initialize();
            previousCarButton.SetOnClick(() => this.SendGlobalEvent(new CarsPreviousEvent()));
            nextCarButton.SetOnClick(() => this.SendGlobalEvent(new CarNextEvent()));
            rewardedButton.SetOnClick(() => this.SendGlobalEvent(new ShowRewardedAdsEvent(
                () => this.SendGlobalEvent(new MoneyAddEvent(RewardedMoney, CurrencyType.Soft)))));
            foreach (var stat in GarageStat.All)
            {
                if (carStatsWidget == null) break;
                var title = stat.Slider(carStatsWidget)?.TitleLabel;
                if (title != null) title.Text = stat.TitleKey.Localize();
                stat.UpgradeButton(carStatsWidget).SetOnClick(() => BuyUpgrade(stat));
            }
            ratePopup?.Initialize();
        }
        catch (Exception)
        {
            // Swallowed on purpose: the garage must never stop the menu from coming up.
        }
    }

    public override void Setup(GarageWindowSettings settings)
    {
        base.Setup(settings);
        if (tipLabel != null)
        {
            tipLabel.SceneObject.SetActive(!string.IsNullOrEmpty(settings.Tip));
            tipLabel.Text = settings.Tip;
        }
        mainButton.SetOnClick(settings.MainAction);
        mainButton?.SceneObject.SetActive(settings.IsShowMainButton);
        if (mainButtonLabel != null) mainButtonLabel.Text = settings.MainButtonText;
        ShowCar(settings.CurrentCar);
        if (carNumberLabel != null) carNumberLabel.Text = ZString.Concat(settings.CarNumber, "/", settings.CarsCount);
        backButton.SetOnClick(settings.BackAction);
    }

    public override void Show(GarageWindowSettings? settings, bool animate)
    {
        base.Show(settings, animate);
        DisposeSubscriptions();
        for (var i = layoutGroups.Length - 1; i >= 0; i--)
            if (layoutGroups[i] != null) LayoutRebuilder.ForceRebuildLayoutImmediate(layoutGroups[i].RectTransform);
        var levels = Core.Instance?.Get<DataCarUpgrade>();
        if (levels == null || carStatsWidget == null) return;
        _disposable = new CompositeDisposable();
        // A bonus watched or a purchase made here changes which upgrades the player can pay for.
        Core.Instance?.Get<DataSoftMoney>()?.Money.AsObservable().Skip(1).Subscribe(_ => RefreshUpgradeButtons()).AddTo(_disposable);
        foreach (var stat in GarageStat.All)
        {
            var label = stat.LevelLabel(carStatsWidget);
            // Polled once a frame at its end, so a level bought this frame shows in the same picture.
            Observable.EveryValueChanged(levels, stat.Level)
                .Subscribe(level =>
                {
                    if (label != null) label.Text = ZString.Concat("level".Localize(), " ", level);
                })
                .AddTo(_disposable);
        }
    }

    public override void Hide(bool animate)
    {
        DisposeSubscriptions();
        base.Hide(animate);
    }

    private void ShowCar(ICar? car)
    {
        if (car == null) return;
        if (nameLabel != null) nameLabel.Text = car.Name.Localize();
        if (descriptionLabel != null) descriptionLabel.Text = car.Description.Localize();
        if (priceLabel != null) priceLabel.Text = car.Price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (reputationRequiredLabel != null) reputationRequiredLabel.Text = car.ReputationRequired.ToString(System.Globalization.CultureInfo.InvariantCulture);
        lockedStuff?.SetActive(!CarsExtensions.IsCarOwned(car));
        OfferRating(car);
        FillStats(car);
    }

    /// <summary>The rating offer stands while the game is unrated and the car on display, not yet owned, can be earned by rating.</summary>
    private void OfferRating(ICar car)
    {
        if (ratePopup == null) return;
        var previewed = Core.Instance?.Get<DataCarPreview>()?.Car.Value;
        var offered = previewed == null ? null : CarsExtensions.GetCarWithThisId(previewed.Id);
        var offeredOwned = offered == null || CarsExtensions.IsCarOwned(offered);
        var isRated = Core.Instance?.Get<DataRate>()?.IsRated ?? false;
        if (!isRated && !offeredOwned && car.IsCanBeEarnedByRate)
        {
            ratePopup.Show(new RatePopupSettings
            {
                OnSuccesAction = () =>
                {
                    this.SendGlobalEvent(new CarAddEvent(offered!.Id));
                    this.SendGlobalEvent(new CarChooseEvent(offered));
                    this.SendGlobalEvent(new CarApplyStatsEvent());
                },
            }, true);
        }
        else ratePopup.Hide(true);
    }

    private void FillStats(ICar? car)
    {
        if (car == null || carStatsWidget == null) return;
        var owned = CarsExtensions.IsCarOwned(car);
        var entity = Core.Instance?.Get<DataCarPreview>()?.CurrentEntity;
        foreach (var stat in GarageStat.All)
        {
            var upgrade = entity == null ? null : stat.Upgrade(entity);
            var value = entity == null ? 0f : stat.Value(entity);
            var level = stat.LevelLabel(carStatsWidget);
            if (level != null) level.Text = ZString.Concat("level".Localize(), ": ", upgrade?.Level ?? 1);
            var slider = stat.Slider(carStatsWidget);
            if (slider == null) continue;
            if (slider.ValueLabel != null) slider.ValueLabel.Text = MathF.Round(value).ToString("0", System.Globalization.CultureInfo.InvariantCulture);
            slider.FillImage?.TweenFillValue(value / stat.Scale, StatBarTime, EaseType.OutExpo);
            // Without a display car to read, an owned car's next-level bar shows only its base stat.
            var next = stat.BaseValue(car) + (upgrade?.NextLevelBonus ?? 0f);
            if (slider.UpgradeFillImage != null) slider.UpgradeFillImage.FillAmount = owned ? next / stat.Scale : 0f;
        }
        RefreshUpgradeButtons();
    }

    private void RefreshUpgradeButtons()
    {
        var car = Core.Instance?.Get<DataCarPreview>()?.Car.Value;
        var levels = Core.Instance?.Get<DataCarUpgrade>();
        if (carStatsWidget == null || levels == null) return;
        var owned = CarsExtensions.IsCarOwned(car);
        var money = Core.Instance?.Get<DataSoftMoney>()?.Money.Value ?? 0;
        foreach (var stat in GarageStat.All)
        {
            var level = stat.Level(levels);
            stat.UpgradeButton(carStatsWidget)?.SceneObject.SetActive(owned && level < CarsExtensions.MaxUpgradeLevel);
            var cost = CarsExtensions.GetUpgradePriceForThisLevel(level);
            var price = stat.PriceLabel(carStatsWidget);
            if (price != null) price.Text = ZString.Concat(cost, " <sprite index=0>");
            stat.UpgradeButton(carStatsWidget)?.GetComponent<PriceButton>()?.SetAffordable(money >= cost);
        }
    }

    /// <summary>Charges the stat's upgrade at the price of its own current level; on success raises it by one.</summary>
    private void BuyUpgrade(GarageStat stat)
    {
        var levels = Core.Instance?.Get<DataCarUpgrade>();
        if (levels == null) return;
        var level = stat.Level(levels);
        this.SendGlobalEvent(new BuyEvent
        {
            Price = CarsExtensions.GetUpgradePriceForThisLevel(level),
            CurrencyType = CurrencyType.Soft,
            // Nothing is charged, but the player sees why at once.
            OnFailedCallback = () => stat.UpgradeButton(carStatsWidget!)?.GetComponent<PriceButton>()?.Refuse(),
            OnSuccessCallback = () =>
            {
                stat.SendLevel((ushort)(stat.Level(levels) + 1));
                FillStats(settings?.CurrentCar);
                RefreshUpgradeButtons();
            },
        });
    }

    private void DisposeSubscriptions()
    {
        _disposable?.Dispose();
        _disposable = null;
    }
}
