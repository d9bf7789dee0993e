/*
 * Checks that TrafficRoster.Cars follows cars as they are disabled, destroyed and enabled again,
 * and that a new track starts with an empty roster.
 */
using CityTraffic;
using Packages.Tests.Vehicles;
using Platform;

namespace Packages.Tests.CityTraffic;

public sealed class TrafficRosterTests
{
    [Fact]
    public void The_roster_holds_the_live_traffic_cars_of_its_own_host_only()
    {
        using (var track = new TestTrack())
        {
            var path = TestRoad.Loop();
            var first = TestRoad.Car(path, along: 0f, name: "First");
            var second = TestRoad.Car(path, along: 30f, name: "Second");
            Assert.Equal([first, second], TrafficRoster.Cars);
            Assert.Same(path, first.Path);

            first.SceneObject.SetActive(false);
            SceneObject.Destroy(second.SceneObject);
            // Disabling removes a car at once, while a destroyed one stays listed until the next
            // step has run.
            Assert.Equal([second], TrafficRoster.Cars);
            track.Drive(TestTrack.Step);
            Assert.Empty(TrafficRoster.Cars);

            first.SceneObject.SetActive(true);
            Assert.Equal([first], TrafficRoster.Cars);
        }
        // The first car was active when its track was disposed, so an empty roster shows that
        // nothing carries over.
        using var next = new TestTrack();
        Assert.Empty(TrafficRoster.Cars);
    }
}
