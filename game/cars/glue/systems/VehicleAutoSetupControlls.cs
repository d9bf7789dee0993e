using Orvane;

namespace Velmora.Vehicle;

/// <summary>Switches the cars to the on-screen controls, which keyboard and gamepad keep working alongside.</summary>
public sealed class VehicleAutoSetupControlls : SystemBase, IAwake
{
    public void OnAwake() => Core.Instance?.Get<DataVehicleSceneManager>()?.InputMode?.UseMobileControls();
}
