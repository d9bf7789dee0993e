using Orvane;

namespace Velmora.Rate;

/// <summary>Loads the rating flag from the save record and writes it back once the player rated.</summary>
public sealed class RateSaveLoadSystem : SystemBase, IListen<RateEvent>
{
    private DataRate? _dataRate;

    public override void Activate()
    {
        _dataRate = Core.Instance?.Get<DataRate>();
        var record = LocalStorage.GameData;
        if (record != null && _dataRate != null) _dataRate.IsRated = record.IsRated;
        this.ListenGlobalEvent<RateEvent>();
    }

    public override void Deactivate() => this.UnlistenGlobalEvent<RateEvent>();

    // Heard after the rate system, so the flag is already set.
    public void handleCallback(RateEvent arguments)
    {
        var record = LocalStorage.GameData;
        if (record != null && _dataRate != null) record.IsRated = _dataRate.IsRated;
    }
}
