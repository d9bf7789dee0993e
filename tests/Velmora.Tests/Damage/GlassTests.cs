/*
 * Damages doors and the hood and watches what reaches the glass beside them. The window is never
 * hit directly: it receives 0.3 of each hit on its panel, and cracks or shatters depending on its
 * own health and the panel's state. A frame is run before checking whether a glass object has been
 * destroyed.
 */
using DamageSystem;
using Platform;

namespace Velmora.Tests.Damage;

public sealed class GlassTests
{
    [Fact]
    public void A_window_cracks_with_its_door_and_shatters_on_the_next_hit_once_the_door_is_badly_damaged()
    {
        using var host = new HeadlessHost();
        var car = TestCar.Build();
        host.RunFrames(1);
        var door = car.Part<HingJointBreakablePart>("door_FL");
        var glass = car.Part<GlassBreakablePart>("glass_FL");
        var clear = glass.renderer!.Material;

        door.GetDamage(40f);

        // 12 of 40 taken (relative 0.7): cracked; the door at 110 of 150 is badly damaged, so the window is left at 0.7.
        Assert.True(glass.IsHalfBreaked);
        Assert.Same(glass.HalfBreakedMaterial, glass.renderer.Material);
        Assert.NotSame(clear, glass.renderer.Material);
        Assert.Equal(0.7f, glass.CurrentHealth);

        // The window's share is 2 × 0.3 = 0.6, less than the 0.7 it has left, so it survives and
        // its health stays at 0.7.
        door.GetDamage(2f);
        host.RunFrames(1);
        Assert.False(glass.SceneObject.IsDestroyed);
        Assert.Equal(0.7f, glass.CurrentHealth);

        // This share is 2.4 × 0.3 = 0.72, just over 0.7, so the glass goes while the door still
        // has 105.6 of 150.
        door.GetDamage(2.4f);
        host.RunFrames(1);
        Assert.True(glass.IsBroken);
        Assert.True(glass.SceneObject.IsDestroyed);
        Assert.False(door.IsBroken);
    }

    [Fact]
    public void A_window_does_not_shatter_when_its_door_only_swings_open_but_does_when_the_door_breaks_off()
    {
        using var host = new HeadlessHost();
        var car = TestCar.Build();
        host.RunFrames(1);
        var door = car.Part<HingJointBreakablePart>("door_FR");
        var glass = car.Part<GlassBreakablePart>("glass_FR");

        // A tenth of the door's 150 is enough to open it, but costs the window only 4.5 of 40.
        door.GetDamage(15f);
        host.RunFrames(1);
        Assert.True(door.IsHalfBreaked);
        Assert.False(glass.IsHalfBreaked);
        Assert.Equal(40f - 4.5f, glass.CurrentHealth, 4);
        Assert.False(glass.SceneObject.IsDestroyed);

        // One hit takes at most half of 150, so the door goes from 135 to 60 and then to 0.
        door.GetDamage(75f);
        door.GetDamage(75f);
        host.RunFrames(1);
        Assert.True(door.IsBroken);
        Assert.True(glass.SceneObject.IsDestroyed);
    }

    [Fact]
    public void The_windscreen_takes_its_share_of_every_hood_hit()
    {
        using var host = new HeadlessHost();
        var car = TestCar.Build();
        host.RunFrames(1);
        var hood = car.Part<HingJointBreakablePart>("hood");
        var screen = car.Part<GlassBreakablePart>("glass_front");

        hood.GetDamage(10f);
        hood.GetDamage(10f);

        Assert.Equal(40f - 6f, screen.CurrentHealth, 4);
        Assert.False(screen.IsHalfBreaked);
    }
}
