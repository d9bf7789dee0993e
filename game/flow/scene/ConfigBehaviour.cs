/*
 * Listens on its own entity, not globally, and stores the received configuration in the DataConfig
 * found once at activation; if the entity had none then, later events change nothing.
 */
using Orvane;

namespace Velmora;

/// <summary>Writes the configuration an entity receives into its <see cref="DataConfig"/>.</summary>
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
