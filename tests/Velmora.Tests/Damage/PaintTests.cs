/*
 * Checks when contact asks the brush for paint marks and when it must not. Scrape runs a ball
 * along the car's left side and collects the texture coordinate and strength of each request,
 * which the tests then read. The cases are a plain scrape with and without raycasts, a door
 * hanging loose, and damage switched through an entity event.
 */
using DamageSystem;
using Orvane;
using Platform;
using Velmora.Tests.Kit;
using Velmora.Vehicle;

namespace Velmora.Tests.Damage;

public sealed class PaintTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scrape_asks_the_brush_for_marks_where_it_runs_along_the_body(bool useRaycast)
    {
        using var host = new HeadlessHost(seed: 3);
        var scrape = new Scrape();
        scrape.Paint.UseRaycast = useRaycast;
        host.RunFrames(1);

        scrape.Run(host.RunFrames);

        Assert.True(scrape.Requests.Count > 10, $"a scrape of half a second should draw many marks, drew {scrape.Requests.Count}");
        var cell = TestCar.LeftSideCell;
        // The ball ran from 1 m before the middle to 1 m behind it on a 4 m car: the middle half of the left side.
        var span = (Min: 0.25f - 0.06f, Max: 0.75f + 0.06f);
        foreach (var (uv, strength) in scrape.Requests)
        {
            // X keeps the mark inside the left side's atlas cell, and the next check keeps it on
            // the stretch the ball covered, 0.19 to 0.81 with the margin.
            Assert.InRange(uv.X, cell.X, cell.X + cell.Width);
            Assert.InRange(Scrape.AlongLeftSide(uv), span.Min, span.Max);
            // With raycasts the strength is a fixed 0.1; otherwise it follows the scrape speed,
            // with a fifth allowed for slowing and 5 as the ceiling.
            if (useRaycast) Assert.Equal(0.1f, strength);
            else Assert.InRange(strength, Scrape.Speed * 0.8f, 5f);
        }
        // Requests are stored in the order they were made, so first against last gives the
        // direction; the full run would span 0.5.
        var first = Scrape.AlongLeftSide(scrape.Requests[0].Uv);
        var last = Scrape.AlongLeftSide(scrape.Requests[^1].Uv);
        Assert.True(first > last + 0.3f, $"the marks follow the ball from front to back, {first} then {last}");
    }

    [Fact]
    public void A_panel_that_swung_loose_no_longer_scratches_the_paint()
    {
        using var host = new HeadlessHost(seed: 3);
        var scrape = new Scrape(TestCar.Parts.Doors);
        var door = scrape.Car.Part<HingJointBreakablePart>("door_FL");
        host.RunFrames(1);
        // A tenth of the door's health loosens it without breaking it off.
        door.GetDamage(15f);
        var parts = scrape.Paint.BreakableParts.Count;
        var collisions = 0;
        // Without a counted contact, an empty request list would prove nothing.
        door.OnCollide += (_, _) => collisions++;

        // Stands outside and behind the door's origin, in the way of its free rear edge.
        TestCar.Wall(door.Transform.Position + new System.Numerics.Vector3(-0.6f, 0f, -1.2f), new System.Numerics.Vector3(0.4f, 2f, 0.4f), "Post");
        host.RunSeconds(2f);

        Assert.True(collisions > 0, "the open door should have swung onto the post");
        Assert.Empty(scrape.Requests);
        Assert.Equal(parts, scrape.Paint.BreakableParts.Count);
    }

    [Fact]
    public void Turning_damage_off_on_the_car_entity_stops_the_scratches_and_the_vehicle_damage()
    {
        using var world = new GameWorld();
        world.StartScene([]);
        var scrape = new Scrape();
        var controller = new FakeVehicleDamage();
        var entity = world.Core.Get<EntitiesManager>()!.GetEntity();
        // Data goes in before the events are sent, so both behaviours have their targets when the
        // switch arrives.
        entity.Add<DataCarDamage>()!.PaintDamageController = scrape.Paint;
        entity.Add(new DamageCarPaintBehaviour());
        entity.Add<DataVehicle>()!.CarController = controller;
        entity.Add(new DamageCarVehicleBehaviour());

        entity.SendEvent(new SetAllowDamageEvent { Value = false });
        scrape.Run(world.Host.RunFrames);

        Assert.True(scrape.Paint.IsDamageDisabled);
        Assert.False(controller.UseDamage);
        Assert.Empty(scrape.Requests);

        // The same scrape now leaves marks, which shows the switch, not a missed contact, kept the
        // first run clean.
        entity.SendEvent(new SetAllowDamageEvent { Value = true });
        scrape.Run(world.Host.RunFrames);

        Assert.False(scrape.Paint.IsDamageDisabled);
        Assert.True(controller.UseDamage);
        Assert.NotEmpty(scrape.Requests);
    }

    /// <summary>
    /// Starts with damage on, so the false read after the first event can only have come from that
    /// event.
    /// </summary>
    private sealed class FakeVehicleDamage : StandInVehicle, IVehicleDamageTarget
    {
        public bool UseDamage { get; set; } = true;

        public void OnCollision(Collision collision) { }
    }
}
