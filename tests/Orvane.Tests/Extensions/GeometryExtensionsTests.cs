/*
 * Pins the results of the transform, vector, quaternion and scene-object extensions on small
 * scenes built inside the tests. xUnit constructs the class anew for each test, so the constructor
 * sets up a fresh HeadlessHost before any scene object is made.
 */
using System.Numerics;
using Platform;

namespace Orvane.Tests.Extensions;

public class GeometryExtensionsTests
{
    public GeometryExtensionsTests() => _ = new HeadlessHost();

    [Fact]
    public void Distance_between_transforms_is_squared_and_between_points_is_plain()
    {
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        b.Position = new Vector3(3f, 4f, 0f);
        // Between transforms the result is 3 * 3 + 4 * 4 = 25, without the square root; between
        // vectors it is 5. A limit written for one overload is therefore wrong for the other.
        Assert.Equal(25f, a.GetDistanceTo(b), 4);
        Assert.Equal(5f, Vector3.Zero.GetDistanceTo(new Vector3(3f, 4f, 0f)), 4);
    }

    [Fact]
    public void SetY_and_WithY_replace_only_y()
    {
        var v = new Vector3(1f, 2f, 3f);
        Assert.Equal(new Vector3(1f, 9f, 3f), v.SetY(9f));
        Assert.Equal(new Vector3(1f, -4f, 3f), v.WithY(-4f));
    }

    [Fact]
    public void Rotation_SetY_and_SetX_replace_one_euler_angle_in_degrees()
    {
        var rotation = EulerAngles.ToQuaternion(new Vector3(10f, 20f, 30f));
        AssertAngles(new Vector3(10f, 90f, 30f), EulerAngles.FromQuaternion(rotation.SetY(90f)));
        AssertAngles(new Vector3(45f, 20f, 30f), EulerAngles.FromQuaternion(rotation.SetX(45f)));
    }

    [Fact]
    public void FindChildWithName_searches_depth_first_from_the_parent_itself()
    {
        var car = new SceneObject("car_body").Transform;
        var wheels = new SceneObject("wheels", car).Transform;
        var wheelFl = new SceneObject("wheel_FL", wheels).Transform;
        var fl = new SceneObject("FL", wheelFl).Transform;
        var hoodFl = new SceneObject("hood_FL", car).Transform;

        // The parent itself is tested first, and a part of the name is enough: "car_body" contains
        // "body".
        Assert.Same(car, car.FindChildWithName("body"));
        // Depth first, wheel_FL comes before its own child FL and before hood_FL, and it already
        // contains the text.
        Assert.Same(wheelFl, car.FindChildWithName("FL"));
        // With matchCase the whole name must be equal, so wheel_FL is passed over and its child is
        // found.
        Assert.Same(fl, car.FindChildWithName("FL", matchCase: true));
        Assert.Same(hoodFl, car.FindChildWithName("hood"));
        // The partial match respects case too, even without matchCase.
        Assert.Null(car.FindChildWithName("fl"));
        Assert.Null(car.FindChildWithName("wheel", matchCase: true));
        Assert.Null(((Transform?)null).FindChildWithName("FL"));
    }

    [Fact]
    public void SetActive_switches_one_object_or_every_object_of_a_collection()
    {
        var glass = new SceneObject("glass");
        glass.Transform.SetActive(false);
        Assert.False(glass.ActiveSelf);

        SceneObject[] lights = [new("left"), new("right")];
        lights.SetActive(false);
        Assert.All(lights, l => Assert.False(l.ActiveInHierarchy));
        lights.SetActive(true);
        Assert.All(lights, l => Assert.True(l.ActiveInHierarchy));
    }

    private static void AssertAngles(Vector3 expected, Vector3 actual)
    {
        // Two decimals are enough here, since the way through a quaternion and back brings small
        // float errors.
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Z, actual.Z, 2);
    }
}
