using System.Numerics;
using Platform;
using Velmora.Location;
using Velmora.Scenes.City;

namespace Velmora.Scenes.Game.Bot;

/// <summary>
/// An unattended demo: whenever the city has a player's car, a bot drives it from place to place, each time
/// to the nearest place not yet visited, showing the place it heads for and pausing a moment on arrival.
/// It outlives scene changes and picks up the car of each new visit to the city.
/// </summary>
public sealed class BotTour : Component
{
    private const float PauseOnArrival = 2f;

    private readonly HashSet<PlaceId> _visited = new();
    private DrivingBot? _bot;
    private SceneObject? _shownPlace;
    private float _pauseLeft;

    /// <summary>Places reached so far.</summary>
    public int Arrivals { get; private set; }

    /// <summary>Starts a tour of every visit to the driving city.</summary>
    public static BotTour Start()
    {
        var obj = new SceneObject("Bot Tour");
        SceneManager.DontDestroyOnLoad(obj);
        return obj.AddComponent<BotTour>();
    }

    protected override void WhenUpdate()
    {
        var driving = DrivingCity.Current;
        var car = driving?.PlayerCar;
        var city = driving?.City;
        if (car == null || city == null)
        {
            // Between visits the tour holds nothing of the city that went, so that city can be freed.
            _bot = null;
            _shownPlace = null;
            return;
        }
        if (_bot == null || _bot.IsDestroyed || _bot.SceneObject != car.SceneObject)
        {
            _bot = car.SceneObject.GetComponent<DrivingBot>() ?? car.SceneObject.AddComponent<DrivingBot>();
            _visited.Clear();
            Next(city);
            return;
        }
        if (_bot.State == BotState.Driving) return;
        _pauseLeft -= Time.DeltaTime;
        if (_pauseLeft <= 0f) Next(city);
    }

    private void Next(CityScene city)
    {
        if (_bot!.State == BotState.Arrived) Arrivals++;
        _shownPlace?.SetActive(false);
        _shownPlace = null;
        _pauseLeft = PauseOnArrival;
        var next = Nearest(city.Layout, _bot.Transform.Position);
        if (next == null) return;
        _visited.Add(next.Id);
        if (!_bot.DriveTo(city.Layout, next.Id)) return;
        _shownPlace = city.PlaceObject(next.Id);
        _shownPlace?.SetActive(true);
    }

    private PlaceLayout? Nearest(CityLayout layout, Vector3 from)
    {
        if (_visited.Count >= layout.Places.Count) _visited.Clear();
        PlaceLayout? best = null;
        foreach (var place in layout.Places)
        {
            if (_visited.Contains(place.Id)) continue;
            if (best == null || Vector3.DistanceSquared(place.Position, from) < Vector3.DistanceSquared(best.Position, from)) best = place;
        }
        return best;
    }
}
