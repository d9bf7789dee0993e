/*
 * Checks Transform's arithmetic for parents and children: world rotation and position,
 * reparenting, LookAt, and the rules of the hierarchy. Parents are turned in most rotation cases,
 * because with an unturned parent local and world values agree and a wrong order of multiplication
 * would go unnoticed. Directions are often computed from LocalToWorldMatrix as well, so that the
 * rotation properties are held against a second source.
 */
using System.Numerics;

namespace Platform.Tests;

public sealed class TransformTests : HostTest
{
    private const float Quarter = MathF.PI / 2f;

    /// <summary>
    /// Compares by distance with a tolerance of 0.0001, since sines and cosines in single precision
    /// rarely give exact zeros and ones.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_rotation_agrees_with_the_world_matrix_under_a_rotated_parent()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform);
        // The two turns don't commute, which makes the order visible. Child first takes +Z to -Y,
        // and the parent's turn about Y leaves it there. Parent first would take +Z to +X, and the
        // turn about X would leave that.
        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Quarter);
        child.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, Quarter);

        // Pitched down first, then turned: the nose points straight down.
        Near(-Vector3.UnitY, child.Transform.Forward);
        Near(Vector3.TransformNormal(Vector3.UnitZ, child.Transform.LocalToWorldMatrix), child.Transform.Forward);
        Near(Vector3.TransformNormal(Vector3.UnitX, child.Transform.LocalToWorldMatrix), child.Transform.Right);
    }

    [Fact]
    public void Setting_the_world_rotation_under_a_rotated_parent_gives_that_rotation()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Quarter);
        var child = new SceneObject("child", parent.Transform);
        var wanted = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f);

        // The setter has to take out the parent's turn. If it stored the value as the local
        // rotation, forward would end up at +X instead of +Z. Up shows the 0.7 turn itself, which
        // forward can't, as it lies on the axis.
        child.Transform.Rotation = wanted;

        Near(Vector3.Transform(Vector3.UnitZ, wanted), Vector3.TransformNormal(Vector3.UnitZ, child.Transform.LocalToWorldMatrix));
        Near(Vector3.Transform(Vector3.UnitY, wanted), child.Transform.Up);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_placement_only_when_asked(bool worldPositionStays)
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Quarter);
        var obj = new SceneObject("obj");
        obj.Transform.LocalPosition = new Vector3(1, 2, 3);
        obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        // Must be read before SetParent, while the object has no parent.
        var worldForward = obj.Transform.Forward;

        // When the placement isn't kept, the local position (1, 2, 3) is turned by the parent to
        // (3, 2, -1) and shifted by 10, so the object lands at (13, 2, -1).
        obj.Transform.SetParent(parent.Transform, worldPositionStays);

        if (worldPositionStays)
        {
            Near(new Vector3(1, 2, 3), obj.Transform.Position);
            Near(worldForward, Vector3.TransformNormal(Vector3.UnitZ, obj.Transform.LocalToWorldMatrix));
        }
        else
        {
            Near(new Vector3(1, 2, 3), obj.Transform.LocalPosition);
            Near(parent.Transform.TransformPoint(new Vector3(1, 2, 3)), obj.Transform.Position);
        }
    }

    [Fact]
    public void Look_at_turns_the_forward_axis_to_the_target_under_a_rotated_parent()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.1f);
        var camera = new SceneObject("camera", parent.Transform);
        camera.Transform.Position = new Vector3(0, 5, -10);

        // From (0, 5, -10) to the origin the direction is (0, -5, 10), about (0, -0.447, 0.894)
        // once normalised. LookAt works in world space, so the parent's turn must not show in it.
        camera.Transform.LookAt(Vector3.Zero);

        Near(Vector3.Normalize(new Vector3(0, -5, 10)), Vector3.TransformNormal(Vector3.UnitZ, camera.Transform.LocalToWorldMatrix));
    }

    [Fact]
    public void A_transform_cannot_become_a_child_of_its_own_descendant()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child", root.Transform);

        // The refusal must come before any change: the root still has no parent afterwards.
        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(child.Transform));
        Assert.Null(root.Transform.Parent);
    }

    [Fact]
    public void Find_follows_a_path_of_child_names()
    {
        var car = new SceneObject("car");
        var body = new SceneObject("body", car.Transform);
        var door = new SceneObject("door_FL", body.Transform);

        // A slash goes down one level of children. A name missing at any level of the path gives
        // null, not an exception.
        Assert.Same(door.Transform, car.Transform.Find("body/door_FL"));
        Assert.Null(car.Transform.Find("body/door_FR"));
        Assert.Equal(0, body.Transform.SiblingIndex);
    }
}
