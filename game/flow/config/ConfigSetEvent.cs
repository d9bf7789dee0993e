namespace Velmora;

/// <summary>Entity-local: this is your configuration from now on.</summary>
public struct ConfigSetEvent
{
    public IConfig? Value;

    public ConfigSetEvent(IConfig? value) => Value = value;
}
