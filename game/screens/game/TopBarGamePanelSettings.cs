using Velmora.UI;

namespace Velmora.Game.UI;

/// <summary>The driving top bar's balances, and whether it offers the pause button (only while driving).</summary>
public sealed class TopBarGamePanelSettings : TopBarPanelSettings
{
    public bool IsShowPauseButton;
}
