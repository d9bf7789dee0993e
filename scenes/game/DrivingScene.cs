using System.Collections;
using System.Numerics;
using Platform;
using Vehicles;
using Velmora.Scenes.City;

namespace Velmora.Scenes.Game;

/// <summary>
/// The city to drive in: the generated city with its collision, the player's car on the start point
/// and the chase camera. The driving screens and the game's systems join it as they are built.
/// </summary>
public sealed class DrivingScene(CarModelId car = CarModelId.Vaz_2104) : SceneDefinition
{
    public override string Name => "Game";

    public CityScene? City { get; private set; }
    public VehicleController? PlayerCar { get; private set; }

    public override IEnumerator Build(Scene scene)
    {
        var builder = new CityBuilder(CityLayout.Generate());
        var steps = builder.Build();
        while (steps.MoveNext()) yield return steps.Current is float progress ? 0.8f * progress : null;
        City = builder.Result!;
        CityColliders.Build(City.Layout);
        yield return 0.9f;

        var start = City.Layout.StartPoint;
        PlayerCar = DrivableCar.Build(car, start.Position + Vector3.UnitY * 0.2f, start.Rotation);
        PlayerCar.CanControl = true;
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().FarClip = 1200f;
        var chase = camera.AddComponent<VehicleCamera>();
        chase.Target = PlayerCar.Transform;
        chase.Snap();
        new SceneObject("Speedometer").AddComponent<SpeedReadout>().Car = PlayerCar;
    }
}
