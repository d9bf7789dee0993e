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
    private static readonly Dictionary<CarId, CarModel> Built = new();
    private static readonly Dictionary<CarId, SceneTemplate> Templates = new();

    public static IReadOnlyList<CarId> All { get; } = Array.FindAll(Enum.GetValues<CarId>(), id => id != CarId.None);

    /// <summary>The model in its own colour.</summary>
    public static SceneTemplate Template(CarId id)
    {
        if (Templates.TryGetValue(id, out var template)) return template;
        template = Template(id, DefaultPaint(id));
        Templates.Add(id, template);
        return template;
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
        if (Built.TryGetValue(id, out var model)) return model;
        model = CarModelFactory.Build(CarBlueprints.For(id));
        Built.Add(id, model);
        return model;
    }
}
