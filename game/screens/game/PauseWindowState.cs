namespace Velmora.Game.UI;

/// <summary>The tab the pause window opens on.</summary>
public enum PauseWindowState
{
    Settings = 0,
    Map = 1,
    Journal = 2,
}
