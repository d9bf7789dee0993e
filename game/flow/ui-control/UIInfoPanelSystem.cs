using Orvane;
using Platform;
using UI;
using UI.Extensions;

namespace Velmora.UI;

/// <summary>
/// Shows messages on the info line and hides it 4 seconds of game time after it appeared; a message
/// that replaces a visible one does not restart the clock.
/// </summary>
public sealed class UIInfoPanelSystem : SystemBase, ITick, IListen<ShowInfoEvent>, IListen<HideInfoEvent>
{
    private const float ShowSeconds = 4f;

    private bool _isShowing;
    private float _elapsedTime;

    public override void Activate()
    {
        this.ListenGlobalEvent<ShowInfoEvent>();
        this.ListenGlobalEvent<HideInfoEvent>();
    }

    public override void Deactivate()
    {
        this.UnlistenGlobalEvent<ShowInfoEvent>();
        this.UnlistenGlobalEvent<HideInfoEvent>();
    }

    public void handleCallback(ShowInfoEvent arguments)
    {
        _isShowing = true;
        this.ShowScreen(UIIDs.InfoPanel, new InfoPanelSettigns { Message = arguments.Value });
    }

    public void handleCallback(HideInfoEvent arguments) => HidePanel();

    public void Tick()
    {
        if (!_isShowing) return;
        _elapsedTime += Time.DeltaTime;
        if (_elapsedTime >= ShowSeconds) HidePanel();
    }

    private void HidePanel()
    {
        _elapsedTime = 0f;
        _isShowing = false;
        this.HideScreen(UIIDs.InfoPanel, false);
    }
}
