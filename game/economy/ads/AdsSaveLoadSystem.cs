using Orvane;

namespace Velmora.Ads;

/// <summary>Loads the advertising off switch from the save record and writes it back once it changed.</summary>
public sealed class AdsSaveLoadSystem : SystemBase, IAwake, IListen<AdsSetDisabledEvent>
{
    private DataAds? _dataAds;

    public override void Activate()
    {
        _dataAds = Core.Instance?.Get<DataAds>();
        this.ListenGlobalEvent<AdsSetDisabledEvent>();
    }

    public override void Deactivate() => this.UnlistenGlobalEvent<AdsSetDisabledEvent>();

    public void OnAwake()
    {
        var record = LocalStorage.GameData;
        if (record != null && _dataAds != null) _dataAds.IsDisabled = record.IsAdDisabled;
    }

    // Heard after the availability system, so the switch already holds the new value.
    public void handleCallback(AdsSetDisabledEvent arguments)
    {
        var record = LocalStorage.GameData;
        if (record != null && _dataAds != null) record.IsAdDisabled = _dataAds.IsDisabled;
    }
}
