namespace Velmora.Vehicle;

/// <summary>The controller's global input mode, shared by every car.</summary>
public interface IVehicleInputMode
{
    /// <summary>Cars take the on-screen controls as well as the keyboard and gamepad.</summary>
    void UseMobileControls();
}
