namespace Orvane;

/// <summary>Carries one authored record of type <typeparamref name="T"/> and adds it to the holder it is linked to.</summary>
public class ComponentWrapper<T> : ComponentWrapper where T : class, new()
{
    public T data = new();

    /// <summary>The record to hand over; a wrapper may build it in code instead.</summary>
    public virtual T GetData() => data;

    public override void Link(IComponentHolder componentHolder) => componentHolder.Add(GetData());
}
