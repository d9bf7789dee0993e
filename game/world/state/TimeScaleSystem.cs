using Orvane;
using Platform;

namespace Velmora.GameTime;

/// <summary>Applies the requested time scale; the world stands still once the game scene ends, until the menu starts it again.</summary>
public sealed class TimeScaleSystem : SystemBase, IListen<TimeScaleSetEvent>
{
    public override void Activate() => this.ListenGlobalEvent<TimeScaleSetEvent>();

    public override void Deactivate()
    {
        this.UnlistenGlobalEvent<TimeScaleSetEvent>();
        Time.TimeScale = 0f;
    }

    public void handleCallback(TimeScaleSetEvent arguments) => Time.TimeScale = arguments.Value;
}
