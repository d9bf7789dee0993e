using Orvane;
using Platform;

namespace Velmora.Menu;

/// <summary>
/// The menu's state machine. It keeps the trail of states the player went through, so "back" returns
/// to what was up before: from the settings or the shop to the screen they were opened over, from
/// there on to where that one was opened from. The settings and the shop are overlays: opening one
/// over the other replaces the settings rather than stacking on them.
/// </summary>
public sealed class MenuStateSystem : SystemBase, IAwake, IListen<MenuStateSetEvent>, IListen<StatePreviousEvent>
{
    // The current state last; it never holds a state twice, so it stays as short as the list of states.
    private readonly List<MenuStates> _trail = new();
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
        var next = arguments.Value == MenuStates.None ? MenuStates.Menu : arguments.Value;
        Follow(current, next);
        _dataMenuState.PreviousState = _trail.Count > 1 ? _trail[^2] : MenuStates.None;
        _dataMenuState.State.Value = next;
    }

    public void handleCallback(StatePreviousEvent arguments)
    {
        if (_dataMenuState == null) return;
        var previous = _dataMenuState.PreviousState;
        this.SendGlobalEvent(new MenuStateSetEvent(previous == MenuStates.None ? MenuStates.Menu : previous));
    }

    private void Follow(MenuStates current, MenuStates next)
    {
        if (_trail.Count == 0) _trail.Add(current);
        var back = _trail.LastIndexOf(next);
        if (back >= 0)
        {
            _trail.RemoveRange(back + 1, _trail.Count - back - 1);
            return;
        }
        // A screen of its own ends the overlays; an overlay ends only the settings popup.
        while (_trail.Count > 1 && IsOverlay(_trail[^1]) && (!IsOverlay(next) || _trail[^1] == MenuStates.Settings)) _trail.RemoveAt(_trail.Count - 1);
        _trail.Add(next);
    }

    private static bool IsOverlay(MenuStates state) => state is MenuStates.Settings or MenuStates.Shop;
}
