using Ads;
using Orvane;
using Orvane.UI;
using Platform;
using UI;
using UI.Extensions;

namespace Velmora.Ads;

/// <summary>
/// The ad settings: every ad network of the scene with its privacy policy and a tick for whether the
/// player allows it. Accepting answers the consent question (accepted with at least one network allowed,
/// declined with none) and closes the consent question too if it is open.
/// </summary>
public sealed class AdsSettingsPopup : AdsConsentPopup
{
    public Button? selectAllButton;
    public Button? deselectAllButton;
    public Transform? content;

    private readonly List<AdsProviderWidget> _rows = new();
    private AdsPartnerSelection? _selection;

    public AdsSettingsPopup() : base(UIIDs.AdsSettingsPopup)
    {
    }

    public IReadOnlyList<AdsProviderWidget> Rows => _rows;

    public override void Initialize()
    {
        base.Initialize();
        selectAllButton.SetOnClick(() => SetAll(true));
        deselectAllButton.SetOnClick(() => SetAll(false));
    }

    // Every showing lists the networks afresh, ticked as the player's last answer says.
    public override void Show(WindowSettings? settings, bool animate)
    {
        if (!IsEnabled) Fill();
        base.Show(settings, animate);
    }

    private void Fill()
    {
        var selection = new AdsPartnerSelection(Core.Instance?.Get<DataAdsMediation>(), new ConsentInfo().UserConsent);
        _selection = selection;
        var count = FactorySpawnExtenstion.Factory?.GetTemplate((ushort)ObjectsId.AdsProviderWidget) != null ? selection.Partners.Count : 0;
        _rows.RefillPoolables(count, SpawnRow, (row, i) =>
        {
            row.Bind(selection.Partners[i]);
            row.Transform.SiblingIndex = i;
        });
    }

    private AdsProviderWidget SpawnRow() => ObjectsId.AdsProviderWidget.SpawnAs<AdsProviderWidget>(content)!;

    private void SetAll(bool isSelected)
    {
        if (_selection == null) return;
        if (isSelected) _selection.SelectAll();
        else _selection.DeselectAll();
        foreach (var row in _rows) row.Refresh();
    }

    protected override void Accept()
    {
        _selection?.Accept();
        Close();
        this.HideScreen(UIIDs.AdsPolicyPopup, false);
    }
}
