/*
 * Opens the real driving scene and checks that the spawned car, its entity and its breakable
 * panels are wired together for damage. It then sends the entity SetAllowDamageEvent with false
 * and with true, and expects the vehicle, the paint and the panels to follow both times.
 */
using DamageSystem;
using Orvane;
using Platform;
using Vehicles;
using Velmora.Cars;
using Velmora.Game;
using Velmora.Scenes;
using Velmora.Scenes.Game;
using Velmora.Tests.Kit;
using Velmora.Vehicle;

namespace Velmora.Tests.Damage;

/// <summary>The player's car in the real driving scene, loaded as the game loads it.</summary>
public sealed class DrivingSceneDamageTests
{
    [Fact]
    public void The_spawned_car_carries_its_damage_in_the_entity_order_and_damage_can_be_switched_off_and_on()
    {
        using var world = new GameWorld();
        try
        {
            var scene = DrivingSceneStart.Open(world, CarId.Skyline);
            var car = scene.PlayerCar!;
            var mono = car.GetComponent<EntityMono>()!;
            var entity = (Entity)mono.LocalEntity!;
            var paint = car.GetComponent<PaintDamageController>()!;
            var panels = car.SceneObject.GetComponentsInChildren<PhysicsBreakablePart>();

            // Identity matters here: the entity must hold the car's own paint controller, and the
            // paint material must show the very mask that controller owns, or scratches would be
            // recorded without being seen.
            Assert.Same(paint, entity.Get<DataCarDamage>()!.PaintDamageController);
            Assert.Same(paint.Mask, car.GetComponent<CarModelInfo>()!.PaintMaterial.GetTexture(PaintDamageController.LerpTexture));
            Assert.Equal(10, panels.Count);
            // The comparison is of sequences, so it fixes the order of the behaviours as well as
            // their presence; inserting or moving one means updating this list.
            Assert.Equal(
            [
                typeof(DamageCarPaintBehaviour), typeof(ConfigBehaviour), typeof(CarStatsBehaviour), typeof(CarStatsUpgradeBehaviour),
                typeof(VehicleControlBehaviour), typeof(InitCarStatsBehaviour), typeof(DamageCarVehicleBehaviour), typeof(VehicleAudioVolumeBehaviour),
            ], entity.Behaviours.Select(b => b.GetType()));
            Assert.Equal(4, car.GroundedWheelCount);

            entity.SendEvent(new SetAllowDamageEvent { Value = false });
            Assert.False(car.UseDamage);
            Assert.True(paint.IsDamageDisabled);
            Assert.All(panels, panel => Assert.False(panel.TakesCollisionDamage));

            entity.SendEvent(new SetAllowDamageEvent { Value = true });
            Assert.True(car.UseDamage);
            Assert.False(paint.IsDamageDisabled);
            Assert.All(panels, panel => Assert.True(panel.TakesCollisionDamage));
        }
        finally
        {
            // The input settings are static, so they are reset even when an assertion fails, to
            // keep them from reaching other tests.
            InputSettings.Reset();
        }
    }
}
