using Orvane;
using Platform;

namespace Velmora.Cars;

/// <summary>The car the garage shows, the entity spawned for it and the camera that orbits it.</summary>
public sealed class DataCarPreview : DataComponent<DataCarPreview>
{
    /// <summary>The previewed car; empty until the preview system picks the first catalogue car.</summary>
    public ObservableValue<ICar?> Car = new(null);

    public IEntity? CurrentEntity;

    /// <summary>The turntable spot the preview car is spawned under.</summary>
    public Transform? SpawnPoint;

    /// <summary>The garage's orbiting camera, switched on while the player drags the view.</summary>
    public OrbitCamera.OrbitCamera? PreviewCamera;
}
