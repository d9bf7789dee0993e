namespace Velmora;

/// <summary>Entity-local: this entity is now configured by <see cref="Value"/>.</summary>
public struct ConfigSetEvent
{
    public IConfig? Value;

    public ConfigSetEvent(IConfig? value) => Value = value;
}
