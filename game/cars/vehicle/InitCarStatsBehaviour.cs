/*
 * Hands a car entity's effective stats to the vehicle controller held in DataVehicle. Activate
 * looks up the components and pushes once, then each CarStatsUpgradedEvent pushes again. The stats
 * have to be recomputed before that event is sent, because Push only copies what the components
 * hold.
 */
using Orvane;
using Velmora.Cars;

namespace Velmora.Vehicle;

/// <summary>Pushes a player car's effective stats into its vehicle controller when activated and whenever they change.</summary>
public sealed class InitCarStatsBehaviour : Behaviour, IListen<CarStatsUpgradedEvent>
{
    private DataVehicle? _dataVehicle;
    private DataMaxSpeed? _dataMaxSpeed;
    private DataAcceleration? _dataAcceleration;
    private DataBrakes? _dataBrakes;

    public override void Activate()
    {
        _dataVehicle = Entity?.Get<DataVehicle>();
        _dataMaxSpeed = Entity?.Get<DataMaxSpeed>();
        _dataAcceleration = Entity?.Get<DataAcceleration>();
        _dataBrakes = Entity?.Get<DataBrakes>();
        Entity?.ListenEvent<CarStatsUpgradedEvent>(this);
        // Covers stats computed before this behaviour began to listen, whose event it missed.
        Push();
    }

    public override void Deactivate() => Entity?.UnlistenEvent<CarStatsUpgradedEvent>(this);

    public void handleCallback(CarStatsUpgradedEvent arguments) => Push();

    private void Push()
    {
        var controller = _dataVehicle?.CarController;
        if (controller == null) return;
        if (_dataMaxSpeed != null) controller.MaxSpeed = _dataMaxSpeed.Value;
        // Passed on unscaled: an acceleration of 300 becomes an engine torque of 300.
        if (_dataAcceleration != null) controller.EngineTorque = _dataAcceleration.Value;
        if (_dataBrakes != null) controller.BrakeTorque = _dataBrakes.Value;
    }
}
