/*
 * Passes the three engine callbacks on to the ManagerUpdate given to Setup, which is how objects
 * stored in a Core get their ticks.
 */
using Platform;

namespace Orvane;

/// <summary>Feeds the engine's update, physics step and late update into one <see cref="ManagerUpdate"/>.</summary>
public sealed class ComponentUpdate : Component
{
    /// <summary>
    /// Null until Setup is called; callbacks that come earlier do nothing.
    /// </summary>
    private ManagerUpdate? _managerUpdate;

    public void Setup(ManagerUpdate managerUpdate) => _managerUpdate = managerUpdate;

    public void ManagerTick() => _managerUpdate?.Tick();

    public void ManagerFixedTick() => _managerUpdate?.FixedTick();

    public void ManagerLateTick() => _managerUpdate?.LateTick();

    protected override void WhenUpdate() => ManagerTick();

    protected override void WhenPhysicsStep() => ManagerFixedTick();

    protected override void WhenLateUpdate() => ManagerLateTick();
}
