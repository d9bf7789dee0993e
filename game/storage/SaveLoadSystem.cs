using Orvane;
using Platform;

namespace Velmora;

/// <summary>
/// Reads the save record once per run and writes it every 35 seconds of real time (also while the
/// game is paused) and when the scene ends. Added ahead of every domain save system, so it is
/// disposed after them and writes what they put into the record.
/// </summary>
public sealed class SaveLoadSystem : SystemBase, IAwake, ITick, IListen<SaveDataEvent>
{
    public const float AutoSaveInterval = 35f;

    private float _autoSaveElapsed;

    public override void Activate() => this.ListenGlobalEvent<SaveDataEvent>();

    public override void Deactivate() => this.UnlistenGlobalEvent<SaveDataEvent>();

    public void OnAwake()
    {
        Load();
        Storage.Prepare<GameData>(SaveFormat.JSON);
    }

    public void Load()
    {
        if (LocalStorage.GameData != null) return;
        LocalStorage.GameData = Storage.Load<GameData>(SaveFormat.JSON);
    }

    public void Save()
    {
        if (LocalStorage.GameData != null) Storage.Save(LocalStorage.GameData, SaveFormat.JSON);
    }

    public void Tick()
    {
        _autoSaveElapsed += Time.UnscaledDeltaTime;
        if (_autoSaveElapsed < AutoSaveInterval) return;
        _autoSaveElapsed = 0f;
        Save();
    }

    public void handleCallback(SaveDataEvent arguments) => Save();

    public override void Dispose()
    {
        base.Dispose();
        Save();
    }
}
