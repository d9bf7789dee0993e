using Orvane;
using Platform;
using Velmora.Tests.Kit;

namespace Velmora.Tests.GameScreens;

public sealed class HudAllocationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Driving_with_the_HUD_up_allocates_nothing_once_each_speed_has_been_shown(bool followingATarget)
    {
        using var world = new GameWorld();
        try
        {
            var hud = DrivingHud.Open(world);
            // With a far target, the map's marks, the minimap's edge arrow and the next-stop line are all at work.
            if (followingATarget) FollowFarthestPlace(hud);
            // The test drive may end against a lamp post; what a crash costs is the damage model's own affair.
            var car = (Orvane.Entity)CityLookup.PlayerCar!.GetComponent<Orvane.EntityMono>()!.LocalEntity!;
            car.SendEvent(new DamageSystem.SetAllowDamageEvent { Value = false });
            void Drive()
            {
                hud.Host.ScriptedInput.Hold(Key.W);
                hud.Host.RunSeconds(2.5f);
                hud.Host.ScriptedInput.Release(Key.W);
                hud.Host.ScriptedInput.Hold(Key.Space);
                hud.Host.RunSeconds(2.5f);
                hud.Host.ScriptedInput.Release(Key.Space);
                hud.Host.RunSeconds(0.5f);
            }
            // Twice, so every speed has been shown once and the runtime has finished compiling the hot paths.
            Drive();
            Drive();

            var before = ThreadAllocations.Begin();
            Drive();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(0, allocated);
        }
        finally
        {
            DrivingHud.Reset();
        }
    }

    private static void FollowFarthestPlace(DrivingHud hud)
    {
        var car = CityLookup.PlayerCar!.Transform.Position;
        var missions = hud.Core.Get<Velmora.Missions.DataMissions>()!;
        missions.Current = missions.AllAvailableMissions[0];
        missions.CurrentPlaces.Clear();
        missions.CurrentPlaces.Add(CityLookup.City!.Layout.Places.OrderByDescending(p => System.Numerics.Vector3.Distance(p.Position, car)).First().Id);
        hud.Core.SendGlobalEvent(new Velmora.Missions.MissionPlacesUpdatedEvent());
    }
}
