namespace Velmora.Menu;

/// <summary>What the menu scene shows; settings and shop are overlays that "back" returns from.</summary>
public enum MenuStates
{
    None = 0,
    Menu = 1,
    Settings = 2,
    Shop = 4,
    Garage = 8,
    Journal = 16,
}
