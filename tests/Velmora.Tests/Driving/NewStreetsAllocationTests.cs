/*
 * Checks that the bot can drive through parts of the city it has not visited without allocating
 * memory. The test opens the bot scene, sends the car to the place farthest from its start, runs
 * warm-up frames, then counts allocated bytes and collections over a measured stretch. It also
 * counts the ground squares crossed, so a car that stands still cannot pass.
 */
using System.Numerics;
using Platform;
using Vehicles;
using Velmora.Scenes.City;
using Velmora.Scenes.Game.Bot;
using Velmora.Tests.Bot;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Driving;

[Collection(AloneCollection.Name)]
public sealed class NewStreetsAllocationTests
{
    private const float FrameStep = 1f / 20f;

    // Long enough for the runtime to finish compiling the driving code, short enough to stay clear of the autosave.
    private const int WarmUpFrames = 150;
    /// <summary>
    /// At 20 frames a second this is 18 seconds of driving.
    /// </summary>
    private const int MeasuredFrames = 360;

    [Fact]
    public void The_bot_driving_across_the_city_into_streets_not_seen_before_allocates_nothing_and_collects_no_garbage()
    {
        using var world = new GameWorld();
        world.Host.FrameStep = FrameStep;
        try
        {
            var (scene, bot) = BotScene.Open(world);
            var layout = CityLookup.City!.Layout;
            var car = CityLookup.PlayerCar!;
            var start = car.Transform.Position;
            var farthest = layout.Places[0];
            foreach (var place in layout.Places)
                if (Vector3.Distance(place.Position, start) > Vector3.Distance(farthest.Position, start)) farthest = place;
            Assert.True(bot.DriveTo(layout, farthest.Id));
            world.Host.RunFrames(WarmUpFrames);

            // Sized up front: the test itself must not allocate while it measures.
            var cells = new HashSet<(int, int)>(64);
            var before = ThreadAllocations.Begin();
            // This count covers the whole process, while the byte count covers the current thread
            // only.
            var collections = GC.CollectionCount(0);
            for (var i = 0; i < MeasuredFrames; i++)
            {
                world.Host.RunFrames(1);
                var p = car.Transform.Position;
                // Floor keeps the squares on either side of zero apart: -0.5 gives -1, where a
                // plain cast would give 0.
                cells.Add(((int)MathF.Floor(p.X / CityBuilder.CellSize), (int)MathF.Floor(p.Z / CityBuilder.CellSize)));
            }
            // Read before the assertions, because building their message strings allocates.
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(BotState.Driving, bot.State);
            Assert.True(cells.Count >= 3, $"the drive crossed only {cells.Count} ground squares of merged streets");
            Assert.Equal(0, allocated);
            Assert.Equal(collections, GC.CollectionCount(0));
        }
        finally
        {
            InputSettings.Reset();
        }
    }
}
