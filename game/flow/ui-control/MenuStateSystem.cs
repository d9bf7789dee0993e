using Orvane;
using Platform;

namespace Velmora.Menu;

/// <summary>
/// The menu's state machine. Entering or leaving the settings or the shop never changes the state
/// "back" returns to, so they work as overlays over whatever was up before.
/// </summary>
public sealed class MenuStateSystem : SystemBase, IAwake, IListen<MenuStateSetEvent>, IListen<StatePreviousEvent>
{
    private DataMenuState? _dataMenuState;

    public override void Activate()
    {
        this.ListenGlobalEvent<MenuStateSetEvent>();
        this.ListenGlobalEvent<StatePreviousEvent>();
    }

    public override void Deactivate()
    {
        this.UnlistenGlobalEvent<MenuStateSetEvent>();
        this.UnlistenGlobalEvent<StatePreviousEvent>();
    }

    public void OnAwake()
    {
        Time.TimeScale = 1f;
        _dataMenuState = Core.Instance?.Get<DataMenuState>();
    }

    public void handleCallback(MenuStateSetEvent arguments)
    {
        if (_dataMenuState == null) return;
        var current = _dataMenuState.State.Value;
        if (arguments.Value == current) return;
        if (!IsOverlay(arguments.Value) && !IsOverlay(current)) _dataMenuState.PreviousState = current;
        _dataMenuState.State.Value = arguments.Value == MenuStates.None ? MenuStates.Menu : arguments.Value;
    }

    public void handleCallback(StatePreviousEvent arguments)
    {
        if (_dataMenuState == null) return;
        var previous = _dataMenuState.PreviousState;
        this.SendGlobalEvent(new MenuStateSetEvent(previous == MenuStates.None ? MenuStates.Menu : previous));
    }

    private static bool IsOverlay(MenuStates state) => state is MenuStates.Settings or MenuStates.Shop;
}
