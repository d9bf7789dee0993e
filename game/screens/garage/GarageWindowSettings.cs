using Orvane.UI;
using Velmora.Cars;

namespace Velmora.Menu.UI;

/// <summary>What the garage shows for the car on display and what its main and back buttons do.</summary>
public sealed class GarageWindowSettings : IWindowSettings
{
    public ICar? CurrentCar;

    /// <summary>1-based place of the car in the catalogue; 0 for a car outside it.</summary>
    public int CarNumber;

    public int CarsCount;

    /// <summary>The price or the reputation still needed; empty for an owned car.</summary>
    public string Tip = "";

    public bool IsShowMainButton;
    public Action? MainAction;
    public string MainButtonText = "";
    public Action? BackAction;

    public bool DontHideIfNotForeground => false;
    public WindowPriority Priority => WindowPriority.Foreground;
    public bool IsPopup => false;
}
