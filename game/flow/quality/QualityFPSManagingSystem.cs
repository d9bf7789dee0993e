using Orvane;
using Platform;

namespace Velmora;

/// <summary>Sets the driving scene's frame rate from the graphics level: 30 below medium, 60 from medium up.</summary>
public sealed class QualityFPSManagingSystem : SystemBase, IListen<QualitySetEvent>
{
    public const int LowFrameRate = 30;
    public const int HighFrameRate = 60;

    public override void Activate()
    {
        // Runs before the quality system loads the saved level, so the scene starts from the fresh (0) level.
        SetQuality(Core.Instance?.Get<DataGraphicsQuality>()?.Level ?? 0);
        this.ListenGlobalEvent<QualitySetEvent>();
    }

    public override void Deactivate() => this.UnlistenGlobalEvent<QualitySetEvent>();

    public void handleCallback(QualitySetEvent arguments) => SetQuality(arguments.Value);

    public static int FrameRateFor(ushort level) => level < 2 ? LowFrameRate : HighFrameRate;

    public void SetQuality(ushort level) => Time.TargetFrameRate = FrameRateFor(level);
}
