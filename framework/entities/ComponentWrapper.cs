using Platform;

namespace Orvane;

/// <summary>A scene component that hands what it carries to a holder when linked.</summary>
public abstract class ComponentWrapper : Component, IComponentWrapper
{
    public abstract void Link(IComponentHolder componentHolder);
}
