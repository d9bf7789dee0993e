using CityTraffic;

namespace Velmora.Desktop.Reporting;

/// <summary>The traffic cars live each frame: how many now, the most at once, and the most on any one path at once.</summary>
public sealed class TrafficTally
{
    private readonly Dictionary<VehiclePath, int> _onPath = new();

    public int Now { get; private set; }
    public int AtMost { get; private set; }
    public int AtMostOnOnePath { get; private set; }

    public void Count()
    {
        var cars = TrafficRoster.Cars;
        Now = cars.Count;
        AtMost = Math.Max(AtMost, Now);
        if (Now == 0) return;
        _onPath.Clear();
        for (var i = 0; i < cars.Count; i++)
        {
            if (cars[i].Path is not { } path) continue;
            var count = _onPath.GetValueOrDefault(path) + 1;
            _onPath[path] = count;
            AtMostOnOnePath = Math.Max(AtMostOnOnePath, count);
        }
    }
}
