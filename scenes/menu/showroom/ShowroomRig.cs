using OrbitCamera;
using Platform;
using Velmora.Cameras;
using Velmora.Cars;

namespace Velmora.Scenes.Showroom;

/// <summary>The parts of the showroom the garage's systems steer: the car's spot and the two views of it.</summary>
public sealed class ShowroomRig
{
    public required Turntable Turntable { get; init; }
    public required FixedCamera DefaultCamera { get; init; }
    public required OrbitCamera.OrbitCamera PreviewCamera { get; init; }

    public Transform SpawnPoint => Turntable.SpawnPoint;

    /// <summary>Authors the preview and camera records on the scene's starter object, where the starter links them.</summary>
    public void AuthorOn(SceneObject starter)
    {
        var preview = starter.AddComponent<DataCarPreviewWrapper>();
        preview.data.SpawnPoint = SpawnPoint;
        preview.data.PreviewCamera = PreviewCamera;
        starter.AddComponent<DataCameraWrapper>().data.DefaultCamera = DefaultCamera;
    }
}
