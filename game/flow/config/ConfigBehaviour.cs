using Orvane;

namespace Velmora;

/// <summary>Keeps the entity's <see cref="DataConfig"/> in step with the configurations it is sent.</summary>
public sealed class ConfigBehaviour : Behaviour, IListen<ConfigSetEvent>
{
    private DataConfig? _dataConfig;

    public override void Activate()
    {
        _dataConfig = Entity?.Get<DataConfig>();
        Entity?.ListenEvent<ConfigSetEvent>(this);
    }

    public override void Deactivate() => Entity?.UnlistenEvent<ConfigSetEvent>(this);

    public void handleCallback(ConfigSetEvent arguments)
    {
        if (_dataConfig != null) _dataConfig.Value = arguments.Value;
    }
}
