namespace Orvane;

/// <summary>Authored data on a scene object, handed to a holder when linked.</summary>
public interface IComponentWrapper
{
    void Link(IComponentHolder componentHolder);
}
