namespace Velmora.Vehicle;

/// <summary>Entity-local: the car answers its controls from now on, or stops answering them.</summary>
public struct SetCanControlEvent
{
    public bool Value;

    public SetCanControlEvent(bool value) => Value = value;
}
