using Orvane;
using Platform;
using Vehicles;
using Velmora.Cars;
using Velmora.Game;
using Velmora.Scenes.City;

namespace Velmora.Scenes.Game;

/// <summary>
/// What the driving scene built, kept on the city's root object: the city and the game's starter. The scene
/// definition keeps none of it, so the city goes with its scene; code that needs it finds it here.
/// </summary>
public sealed class DrivingCity : Component
{
    private static readonly SceneLocal<DrivingCity> Running = new();

    public CityScene? City { get; private set; }
    public GameStarter? Starter { get; private set; }

    /// <summary>The player's car once the starter has spawned it.</summary>
    public VehicleController? PlayerCar =>
        (Starter?.Core?.Get<DataCar>()?.Entity as EntityMono)?.SceneObject.GetComponent<VehicleController>();

    /// <summary>The driving city of the scenes loaded in the current host; null when none is.</summary>
    public static DrivingCity? Current
    {
        get
        {
            var found = Running.Get(static () => Find());
            // A city unloaded since it was remembered is looked for again, without remembering the answer.
            return found is { IsDestroyed: false } ? found : Find();
        }
    }

    internal static DrivingCity Attach(CityScene city, GameStarter starter)
    {
        var driving = city.Root.AddComponent<DrivingCity>();
        driving.City = city;
        driving.Starter = starter;
        return driving;
    }

    private static DrivingCity? Find()
    {
        for (var i = 0; i < SceneManager.SceneCount; i++)
        {
            var roots = SceneManager.GetSceneAt(i).RootObjects;
            for (var r = 0; r < roots.Count; r++)
                if (roots[r].GetComponent<DrivingCity>() is { IsDestroyed: false } found) return found;
        }
        return null;
    }
}
