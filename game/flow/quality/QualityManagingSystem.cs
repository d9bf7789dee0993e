using Orvane;
using Platform;

namespace Velmora;

/// <summary>
/// Applies the saved graphics level (or this run's own, <see cref="RunGraphicsLevel"/>) at scene start and every
/// level the player chooses, and records the chosen ones in the save.
/// </summary>
public sealed class QualityManagingSystem : SystemBase, IListen<QualitySetEvent>
{
    private DataGraphicsQuality? _dataGraphicsQuality;

    public override void Activate()
    {
        _dataGraphicsQuality = Core.Instance?.Get<DataGraphicsQuality>();
        Load();
        this.ListenGlobalEvent<QualitySetEvent>();
    }

    public override void Deactivate() => this.UnlistenGlobalEvent<QualitySetEvent>();

    public void Load()
    {
        var level = RunGraphicsLevel.Value ?? LocalStorage.GameData?.GraphicLevel ?? 0;
        if (_dataGraphicsQuality != null) _dataGraphicsQuality.Level = level;
        QualitySettings.Level = level;
    }

    public void handleCallback(QualitySetEvent arguments)
    {
        RunGraphicsLevel.Value = null;
        if (_dataGraphicsQuality != null) _dataGraphicsQuality.Level = arguments.Value;
        QualitySettings.Level = arguments.Value;
        if (LocalStorage.GameData != null) LocalStorage.GameData.GraphicLevel = arguments.Value;
    }
}
