using System.Collections.Concurrent;
using Vehicles;
using Velmora.Cars;
using Platform;

namespace Velmora.Scenes;

/// <summary>
/// The car models as templates. <c>CarModels.Template(CarId.Volga).Instantiate()</c> builds a car
/// whose root carries <see cref="CarModelInfo"/> and whose 21 parts ("body", "hood", "door_FL", …,
/// "glass_front", …, wheels "FL" …) are children named as <see cref="CarPartNames"/> lists, each with
/// a <see cref="MeshRenderer"/> and a <see cref="CarPartInfo"/>. Every copy gets its own meshes and
/// materials, so one car can be dented, scratched or repainted without touching another.
/// </summary>
public static class CarModels
{
    // Shared by every host: built once per model, then only read.
    private static readonly ConcurrentDictionary<CarId, CarModel> Built = new();
    private static readonly ConcurrentDictionary<CarId, SceneTemplate> Templates = new();

    public static IReadOnlyList<CarId> All { get; } = Array.FindAll(Enum.GetValues<CarId>(), id => id != CarId.None);

    /// <summary>The model in its own colour.</summary>
    public static SceneTemplate Template(CarId id)
    {
        return Templates.TryGetValue(id, out var template) ? template : Templates.GetOrAdd(id, static key => Template(key, DefaultPaint(key)));
    }

    /// <summary>The model painted <paramref name="paint"/>.</summary>
    public static SceneTemplate Template(CarId id, Color paint)
    {
        var model = Model(id);
        return new SceneTemplate(id.ToString(), root => CarAssembler.Assemble(root, model, paint));
    }

    public static CarDimensions Dimensions(CarId id) => Model(id).Dimensions;

    public static Color DefaultPaint(CarId id) => Model(id).DefaultPaint;

    internal static CarModel Model(CarId id)
    {
        return Built.TryGetValue(id, out var model) ? model : Built.GetOrAdd(id, static key => CarModelFactory.Build(CarBlueprints.For(key)));
    }
}
