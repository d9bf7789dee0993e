/*
 * Drives traffic cars round a TestRoad loop and checks that their obstacle scan makes them stop
 * and go on, sees only the masked layers, and runs without steady allocation. TestTrack advances
 * the simulation, and its SecondsUntil result is checked for NaN, which stands for a condition not
 * met in time. Switching SelfDriven off gives a standing leader in one test and lets another call
 * Decide itself.
 */
using System.Numerics;
using CityTraffic;
using Packages.Tests.Vehicles;
using Xunit.Abstractions;

namespace Packages.Tests.CityTraffic;

public sealed class ObstacleTests(ITestOutputHelper output)
{
    [Fact]
    public void A_traffic_car_stops_behind_a_stopped_car_and_goes_on_when_it_moves()
    {
        using var track = new TestTrack();
        var path = TestRoad.Loop(width: 400f, depth: 400f);
        var follower = TestRoad.Car(path, along: 0f, name: "Follower");
        var leader = TestRoad.Car(path, along: 120f, name: "Leader");
        leader.SelfDriven = false;

        // Gives the follower time to set off; a car still at rest would meet the stopping
        // condition at once.
        track.Drive(2f);
        var stopped = track.SecondsUntil(() => follower.Car.SpeedKmh < 0.5f, 30f);
        // Taking 4.2 m off the distance between centres leaves the bumper gap, so centres 8 m
        // apart give 3.8 m. Straight-line distance will do because the opening corner is only
        // about 24 m long, and both cars are on the straight after it by then.
        var gap = Vector3.Distance(follower.Transform.Position, leader.Transform.Position) - 4.2f;
        var scanned = follower.ObstacleDistance;
        track.Drive(2f);
        var gapLater = Vector3.Distance(follower.Transform.Position, leader.Transform.Position) - 4.2f;
        output.WriteLine($"stopped after {stopped:0.0} s, bumper gap {gap:0.00} m (scan {scanned:0.00} m), after 2 s more {gapLater:0.00} m");

        Assert.False(float.IsNaN(stopped), "the follower never stopped");
        Assert.InRange(gap, 1f, 6f);
        Assert.InRange(gapLater, gap - 0.3f, gap + 0.3f);

        leader.SelfDriven = true;
        var moved = track.SecondsUntil(() => follower.Car.ForwardSpeed > 5f, 20f);
        output.WriteLine($"went on {moved:0.0} s after the car ahead set off");
        Assert.False(float.IsNaN(moved), "the follower stayed put");
        Assert.True(Vector3.Distance(follower.Transform.Position, leader.Transform.Position) > 5f, "without running into it");
    }

    [Theory]
    [InlineData(TestTrack.CarLayer, true)]
    [InlineData(PlayerLayer, true)]
    [InlineData(0, false)]
    public void The_scan_sees_only_what_is_on_its_layers(int layer, bool seen)
    {
        using var track = new TestTrack();
        var path = TestRoad.Loop(width: 400f, depth: 400f);
        var ai = TestRoad.Car(path, along: 40f);
        // One bit per layer; layer 0 has no bit here, so the same wall goes unseen in the third
        // case.
        ai.ObstacleLayerMask = (1 << TestTrack.CarLayer) | (1 << PlayerLayer);
        ai.SelfDriven = false;
        track.Drive(0.5f);
        TestTrack.Wall(ai.Transform.Position + ai.Transform.Forward * 12f + Vector3.UnitY, new Vector3(2f, 1.5f, 2f), layer);
        track.Drive(0.1f);
        ai.Decide();

        Assert.Equal(seen, ai.ScanObstacles());
        // The wall's near face is 11 m ahead; the scan starts 2.4 m ahead with a box 0.1 m deep.
        if (seen) Assert.InRange(ai.ObstacleDistance, 8.3f, 8.7f);
    }

    /// <summary>
    /// Must be a constant, since an attribute argument uses it.
    /// </summary>
    private const int PlayerLayer = 12;

    [Fact]
    public void Twenty_traffic_cars_drive_without_allocating_per_frame()
    {
        using var track = new TestTrack();
        var path = TestRoad.Loop(width: 400f, depth: 300f);
        var cars = new List<TrafficAIController>();
        // Spaced 12 m apart, the cars fill the first 228 m of a loop of nearly 1,400 m, so they
        // drive as a queue with open road ahead.
        for (var i = 0; i < 20; i++) cars.Add(TestRoad.Car(path, along: i * 12f, name: $"Traffic{i}"));
        // Gets the cars moving and one-time allocations done before the count begins.
        track.Drive(3f);

        var before = ThreadAllocations.Begin();
        // A timestamp, not a stopwatch object: the measurement itself must not allocate.
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        track.Drive(5f);
        var driven = System.Diagnostics.Stopwatch.GetElapsedTime(started);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var decide = System.Diagnostics.Stopwatch.StartNew();
        // 100 rounds over 20 cars make the 2,000 steps that the output divides by.
        for (var n = 0; n < 100; n++)
            foreach (var car in cars) { car.Decide(); car.PhysicsStep(); }
        decide.Stop();
        output.WriteLine($"{allocated} bytes over 300 frames; {driven.TotalMilliseconds / 300:0.00} ms per frame for 20 cars with physics; AI alone {decide.Elapsed.TotalMicroseconds / 2000:0.0} µs per car per step");

        // Allows 2,400 bytes in all. That tolerates a stray allocation, but one object per frame
        // would exceed it, as even the smallest takes 24 bytes in a 64-bit process.
        Assert.True(allocated < 300 * 8, $"{allocated} bytes over 300 frames");
        var moving = 0;
        foreach (var car in cars) if (car.Car.ForwardSpeed > 3f) moving++;
        // Leaves room for up to five cars held up behind others.
        Assert.True(moving >= 15, $"{moving} cars are moving");
    }
}
