using Orvane;
using Platform;
using Velmora.Cars;
using Velmora.Cars.EntityWrappers;

namespace Velmora.Scenes.Showroom;

/// <summary>The garage's display cars: every car model as a car entity that shows its stats, to stand on the turntable.</summary>
public static class PreviewCars
{
    /// <summary>The spawn factory's nodes, one per model; only the car on show exists, so none is made in advance.</summary>
    public static IEnumerable<ObjectsSpawnNode> Nodes()
    {
        foreach (var id in CarModels.All) yield return new ObjectsSpawnNode((ushort)id, Template(id), 0);
    }

    public static SceneTemplate Template(CarId id) => new("Display " + id, root =>
    {
        CarAssembler.Assemble(root, CarModels.Model(id), CarModels.DefaultPaint(id));
        root.AddComponent<CarWrapper>();
    });
}
