using Platform;

namespace DamageSystem;

/// <summary>
/// Hands the hits of the car's panels to its vehicle controller until a panel comes loose. An attached panel rides on the
/// car's body (this object), whose collisions the controller handles itself, so those hits are not sent a second time.
/// </summary>
public class VehicleCarDamageManualController : Component
{
    private readonly Action<IBreakable, Collision> _onPanelCollide;
    private readonly Action<IBreakable> _onPanelBroken;
    private readonly List<PhysicsBreakablePart> _subscribed = new();

    /// <summary>The car's vehicle controller; taken from this object when not set.</summary>
    public IVehicleDamageTarget? CarController;

#pragma warning disable IDE1006 // Authored field name.
    /// <summary>When empty, every panel below this object.</summary>
    public PhysicsBreakablePart[] breakableParts = [];
#pragma warning restore IDE1006

    public VehicleCarDamageManualController()
    {
        _onPanelCollide = OnPanelCollide;
        _onPanelBroken = OnPanelBroken;
    }

    protected override void WhenCreated()
    {
        CarController ??= GetComponent<IVehicleDamageTarget>();
        if (breakableParts.Length == 0) breakableParts = SceneObject.GetComponentsInChildren<PhysicsBreakablePart>().ToArray();
        foreach (var part in breakableParts)
        {
            if (part == null || _subscribed.Contains(part)) continue;
            part.OnCollide += _onPanelCollide;
            part.OnBroken += _onPanelBroken;
            _subscribed.Add(part);
        }
    }

    protected override void WhenDestroyed()
    {
        foreach (var part in _subscribed)
        {
            part.OnCollide -= _onPanelCollide;
            part.OnBroken -= _onPanelBroken;
        }
        _subscribed.Clear();
    }

    private void OnPanelCollide(IBreakable panel, Collision collision)
    {
        if (CarController == null) return;
        if (collision.ThisCollider.AttachedRigidbody?.SceneObject == SceneObject) return;
        CarController.OnCollision(collision);
    }

    private void OnPanelBroken(IBreakable broken)
    {
        if (broken is not PhysicsBreakablePart part || !_subscribed.Remove(part)) return;
        part.OnCollide -= _onPanelCollide;
        part.OnBroken -= _onPanelBroken;
    }
}
