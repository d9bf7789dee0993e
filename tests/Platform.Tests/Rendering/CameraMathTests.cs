/*
 * Checks how a camera maps between world space and screen pixels in both projections, which pixel
 * rectangle it covers, and which camera counts as the main one. Each test makes a HeadlessHost
 * before its scene objects, directly or through MakeCamera, and Dispose ends that host afterwards.
 * The expected numbers rest on a screen of 1280 by 720 pixels, whose centre is (640, 360).
 */
using System.Numerics;

namespace Platform.Tests.Rendering;

public sealed class CameraMathTests : IDisposable
{
    // The host a test made stays current on its thread until disposed; ending it here leaves the thread clean for the next test.
    public void Dispose() => GameHost.Current?.Dispose();

    /// <summary>
    /// The new host is not returned: it stays reachable as GameHost.Current, which is how Dispose
    /// finds it.
    /// </summary>
    private static Camera MakeCamera(CameraProjection projection, Vector3 position, Vector3 lookAt)
    {
        new HeadlessHost();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Projection = projection;
        camera.OrthographicSize = 10f;
        camera.Transform.Position = position;
        camera.Transform.LookAt(lookAt);
        return camera;
    }

    [Theory]
    [InlineData(CameraProjection.Perspective, 3f, 1f, 12f)]
    [InlineData(CameraProjection.Perspective, -4f, -2f, 40f)]
    [InlineData(CameraProjection.Orthographic, 6f, -3f, 25f)]
    public void Screen_point_of_a_world_point_casts_a_ray_back_through_it(CameraProjection projection, float x, float y, float z)
    {
        var camera = MakeCamera(projection, new Vector3(1f, 2f, -5f), new Vector3(0f, 0f, 10f));
        var world = new Vector3(x, y, z);

        var screen = camera.WorldToScreenPoint(world);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // Projects the point onto the ray to get its distance from the origin, which holds only
        // for a direction of unit length. The ray's point at that distance must then be the world
        // point itself.
        var along = Vector3.Dot(world - ray.Origin, ray.Direction);

        // The tolerance grows with distance as float error does: about 0.045 for a point 45 units
        // away, and never below 0.001.
        Assert.True(Vector3.Distance(ray.GetPoint(along), world) < 1e-3f * MathF.Max(1f, along));
        Assert.True(Vector3.Distance(camera.ScreenToWorldPoint(screen), world) < 1e-2f);
    }

    [Fact]
    public void Screen_points_run_from_the_top_left_with_the_camera_right_to_the_right()
    {
        var camera = MakeCamera(CameraProjection.Perspective, Vector3.Zero, Vector3.UnitZ);

        var centre = camera.WorldToScreenPoint(new Vector3(0, 0, 10));
        var right = camera.WorldToScreenPoint(new Vector3(2, 0, 10));
        var up = camera.WorldToScreenPoint(new Vector3(0, 2, 10));
        var behind = camera.WorldToScreenPoint(new Vector3(0, 0, -10));

        // Z carries the distance in front of the camera, here 10, and turns negative behind it. Y
        // grows downwards, so a higher point has the smaller Y.
        Assert.Equal(new Vector3(640, 360, 10), centre);
        Assert.True(right.X > centre.X);
        Assert.True(up.Y < centre.Y);
        Assert.True(behind.Z < 0);
    }

    [Fact]
    public void Orthographic_size_is_half_the_view_height_and_rays_are_parallel()
    {
        // A map camera looking straight down, north (+Z) at the top of the picture.
        var camera = MakeCamera(CameraProjection.Orthographic, new Vector3(0, 100, 0), Vector3.Zero);
        // Replaces the rotation from LookAt, whose heading is undefined when the view runs along
        // the up axis. A pitch of 90 degrees looks along -Y and leaves +X to the right.
        camera.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(90, 0, 0));

        var north = camera.WorldToScreenPoint(new Vector3(0, 0, 10));
        var east = camera.WorldToScreenPoint(new Vector3(10, 0, 0));
        Assert.Equal(0f, north.Y, 2);
        // Half the height is 10 units over 360 pixels, so a unit is 36 pixels. Ten units north
        // reach the top edge at 0, and ten units east lie 360 pixels right of the centre.
        Assert.Equal(640f + 360f, east.X, 2);

        var a = camera.ScreenPointToRay(new Vector2(100, 100));
        var b = camera.ScreenPointToRay(new Vector2(1100, 600));
        Assert.True(Vector3.Distance(-Vector3.UnitY, a.Direction) < 1e-5f);
        Assert.True(Vector3.Distance(a.Direction, b.Direction) < 1e-5f);
    }

    [Fact]
    public void Viewport_rect_and_target_texture_set_the_pixel_rectangle()
    {
        var camera = MakeCamera(CameraProjection.Perspective, Vector3.Zero, Vector3.UnitZ);
        camera.Rect = new ViewportRect(0.5f, 0f, 0.5f, 0.5f);
        Assert.Equal(new Vector4(640, 0, 640, 360), camera.PixelRect);
        // The centre follows the rectangle: 640 + 640 / 2 = 960 and 360 / 2 = 180.
        Assert.Equal(new Vector3(960, 180, 10), camera.WorldToScreenPoint(new Vector3(0, 0, 10)));

        camera.TargetTexture = new RenderTexture(256, 128);
        camera.Rect = ViewportRect.Full;
        // With a target texture the pixels are those of the texture, not of the screen: 256 / 128
        // = 2.
        Assert.Equal(2f, camera.Aspect);
        Assert.Equal(new Vector3(128, 64, 10), camera.WorldToScreenPoint(new Vector3(0, 0, 10)));
    }

    [Fact]
    public void Main_camera_is_the_tagged_one_else_the_first_screen_camera()
    {
        new HeadlessHost();
        Assert.Null(Camera.Main);
        var late = new SceneObject("Late").AddComponent<Camera>();
        late.Depth = 5;
        var early = new SceneObject("Early").AddComponent<Camera>();
        early.Depth = -1;
        var map = new SceneObject("Map").AddComponent<Camera>();
        // The lowest depth of the three, yet a camera that draws into a texture is passed over, so
        // the choice falls on depth -1.
        map.Depth = -10;
        map.TargetTexture = new RenderTexture(64, 64);
        Assert.Same(early, Camera.Main);

        late.SceneObject.Tag = Camera.MainCameraTag;
        Assert.Same(late, Camera.Main);

        // An inactive camera loses its claim even with the tag, and the choice goes back to depth
        // order.
        late.SceneObject.SetActive(false);
        Assert.Same(early, Camera.Main);
    }
}
