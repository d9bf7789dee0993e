using Orvane;

namespace Velmora.Cars;

/// <summary>Replaces the garage's preview model with the previewed car's and hands it the car as its configuration.</summary>
public sealed class CarPreviewSpawnSystem : SystemBase, IListen<CarPreviewEvent>
{
    private DataCarPreview? _dataCarPreview;

    public override void Activate()
    {
        _dataCarPreview = Core.Instance?.Get<DataCarPreview>();
        this.ListenGlobalEvent<CarPreviewEvent>();
    }

    public override void Deactivate() => this.UnlistenGlobalEvent<CarPreviewEvent>();

    public void handleCallback(CarPreviewEvent arguments) => Preview(arguments.Value);

    /// <summary>Returns the current preview entity to its pool, spawns the car's template on the turntable spot and configures it.</summary>
    public void Preview(ICar? car)
    {
        if (_dataCarPreview == null) return;
        _dataCarPreview.CurrentEntity?.ReturnToPool();
        _dataCarPreview.CurrentEntity = null;
        if (car == null || !Enum.TryParse(car.TemplateId, ignoreCase: false, out ObjectsId templateId)) return;
        var entity = templateId.SpawnAs<EntityMono>(_dataCarPreview.SpawnPoint);
        if (entity == null) return;
        _dataCarPreview.CurrentEntity = entity;
        entity.SendEvent(new ConfigSetEvent(car));
    }
}
