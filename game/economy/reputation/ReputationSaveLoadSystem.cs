using Orvane;

namespace Velmora.Reputation;

/// <summary>Loads the reputation from the save record and writes it back after every change.</summary>
public sealed class ReputationSaveLoadSystem : SystemBase, IListen<ReputationAddEvent>, IListen<ReputationRemoveEvent>
{
    private DataReputation? _dataReputation;

    public override void Activate()
    {
        _dataReputation = Core.Instance?.Get<DataReputation>();
        Load();
        this.ListenGlobalEvent<ReputationAddEvent>();
        this.ListenGlobalEvent<ReputationRemoveEvent>();
    }

    public override void Deactivate()
    {
        this.UnlistenGlobalEvent<ReputationAddEvent>();
        this.UnlistenGlobalEvent<ReputationRemoveEvent>();
    }

    public void Load()
    {
        var record = LocalStorage.GameData;
        // Reputation is never negative in play, so a negative one is a damaged save and counts as none.
        if (record != null && _dataReputation != null) _dataReputation.Reputation.Value = Math.Max(0, record.Reputation);
    }

    public void handleCallback(ReputationAddEvent arguments) => Save();

    public void handleCallback(ReputationRemoveEvent arguments) => Save();

    private void Save()
    {
        var record = LocalStorage.GameData;
        if (record != null && _dataReputation != null) record.Reputation = _dataReputation.Reputation.Value;
    }
}
