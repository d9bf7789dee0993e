/*
 * Checks which renderers a camera draws and how a frame batches and counts them. The smaller tests
 * put a box in front of the camera and ask CullContext.IsVisible about it; the last two run one
 * headless frame and read the counters in Graphics.Stats. Setup has to run before Box, because it
 * makes the host the scene objects live in. The boxes share Cube and Lit unless told otherwise,
 * and that sharing is what allows an instanced draw.
 */
using System.Numerics;

namespace Platform.Tests.Rendering;

public sealed class CullingTests : IDisposable
{
    // The host a test made stays current on its thread until disposed; ending it here leaves the thread clean for the next test.
    public void Dispose() => GameHost.Current?.Dispose();

    /// <summary>
    /// One unit along each edge, so a sphere around it has a radius of about 0.87. Cases that place
    /// a box just outside the view depend on this size.
    /// </summary>
    private static readonly Mesh Cube = MeshBuilder.Box(Vector3.One, Color.White);
    private static readonly Material Lit = new(Shader.Lit);

    private static Camera Setup()
    {
        new HeadlessHost();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // Farther than the boxes of these tests, the farthest being at 1500, so the far plane is
        // not what culls them.
        camera.FarClip = 2000f;
        return camera;
    }

    private static MeshRenderer Box(Vector3 position, int layer = 0, Mesh? mesh = null, Material? material = null)
    {
        var renderer = new SceneObject("Box") { Layer = layer }.AddComponent<MeshRenderer>();
        renderer.Transform.Position = position;
        renderer.Mesh = mesh ?? Cube;
        renderer.Material = material ?? Lit;
        return renderer;
    }

    [Theory]
    [InlineData(0f, 0f, 20f, true)]     // straight ahead
    [InlineData(0f, 0f, -20f, false)]   // behind
    [InlineData(60f, 0f, 20f, false)]   // far outside the left-right view
    [InlineData(11.5f, 0f, 20f, true)]  // centre just outside, sphere still reaches in
    [InlineData(0f, 0f, 0.1f, true)]    // touching the near plane
    [InlineData(0f, 0f, 1500f, false)]  // past the draw distance of the level
    public void Frustum_and_draw_distance_decide_what_is_drawn(float x, float y, float z, bool visible)
    {
        var camera = Setup();
        var renderer = Box(new Vector3(x, y, z));
        Assert.Equal(visible, CullContext.IsVisible(camera, renderer));
    }

    /// <summary>
    /// The same box at 400 is dropped at level 0 and drawn at level 4, so the limit lies between
    /// 150 and 400 for the one and between 400 and 700 for the other.
    /// </summary>
    [Theory]
    [InlineData(0, 150f, true)]
    [InlineData(0, 400f, false)]
    [InlineData(4, 400f, true)]
    [InlineData(4, 700f, false)]
    public void Draw_distance_follows_the_quality_level(int level, float distance, bool visible)
    {
        var camera = Setup();
        QualitySettings.Level = level;
        Assert.Equal(visible, CullContext.IsVisible(camera, Box(new Vector3(0, 0, distance))));
    }

    [Fact]
    public void Orthographic_cameras_ignore_the_draw_distance_and_layers_outside_the_mask_are_skipped()
    {
        var camera = Setup();
        camera.Projection = CameraProjection.Orthographic;
        camera.OrthographicSize = 50f;
        // The perspective camera refuses a box at this same distance in the frustum test.
        Assert.True(CullContext.IsVisible(camera, Box(new Vector3(0, 0, 1500))));

        // Sets each bit but bit 9, so layer 9 is skipped while layer 8 at the same place is drawn.
        camera.CullingMask = ~(1 << 9);
        Assert.False(CullContext.IsVisible(camera, Box(new Vector3(0, 0, 20), layer: 9)));
        Assert.True(CullContext.IsVisible(camera, Box(new Vector3(0, 0, 20), layer: 8)));
    }

    [Fact]
    public void Bounding_sphere_grows_with_scale()
    {
        var camera = Setup();
        var renderer = Box(new Vector3(0, 0, -5f));
        Assert.False(CullContext.IsVisible(camera, renderer));
        // The box is centred 5 units behind the camera. Stretched to 12 along Z it reaches 6 units
        // from its centre, past the camera and into view; unscaled, its sphere ends well short.
        renderer.Transform.LocalScale = new Vector3(1, 1, 12);
        Assert.True(CullContext.IsVisible(camera, renderer));
    }

    [Fact]
    public void Headless_frames_batch_shared_meshes_into_instanced_calls_and_count_the_culled()
    {
        var camera = Setup();
        var other = new Material(Shader.Lit);
        // One mesh and one material for all ten, at x from -5 to 4, so they fit into a single
        // instanced draw.
        for (var i = 0; i < 10; i++) Box(new Vector3(i - 5, 0, 20));
        // Shares the mesh but not the material, which leaves it in a group of its own.
        Box(new Vector3(0, 3, 20), material: other);
        Box(new Vector3(0, 0, -20));
        var custom = new Material(Shader.ForBlit("Flat", "#version 330\nout vec4 c; void main() { c = vec4(1); }"));
        Box(new Vector3(2, 3, 20), material: custom);
        Box(new Vector3(3, 3, 20), material: custom);

        var host = (HeadlessHost)GameHost.Current!;
        host.RunFrames(1);

        var stats = Graphics.Stats;
        Assert.Equal(1, stats.Cameras);
        // Ten shared boxes, one with the other material and two with the custom shader; the one at
        // z = -20 is behind the camera and is the one culled.
        Assert.Equal(13, stats.RenderersVisible);
        Assert.Equal(1, stats.RenderersCulled);
        Assert.Equal(1, stats.InstancedDraws);   // the ten boxes
        Assert.Equal(3, stats.SingleDraws);      // the lone box, and two whose shader has no instancing variant
        Assert.NotNull(camera);
    }

    /// <summary>
    /// Both conditions are needed: switching shadows off, or dropping to level 2, takes the count
    /// to zero.
    /// </summary>
    [Theory]
    [InlineData(4, true, 2)]
    [InlineData(4, false, 0)]
    [InlineData(2, true, 0)]
    public void Shadows_are_cast_at_the_top_level_only_by_opaque_casters_near_the_camera(int level, bool shadowsOn, int casters)
    {
        Setup();
        QualitySettings.Level = level;
        RenderSettings.Shadows = shadowsOn;
        Box(new Vector3(0, 0, 10));
        Box(new Vector3(3, 0, 12));
        Box(new Vector3(0, 0, 300));   // drawn, but beyond the shadow distance
        // Blended, so it is drawn without casting. The next box is opaque and opts out by its own
        // flag, which leaves the first two as casters.
        Box(new Vector3(2, 0, 8), material: new Material(Shader.Lit) { Blend = BlendMode.Alpha });
        Box(new Vector3(-2, 0, 8)).CastShadows = false;

        ((HeadlessHost)GameHost.Current!).RunFrames(1);

        Assert.Equal(casters, Graphics.Stats.ShadowCasters);
        // The same in all cases: casting no shadow does not keep a box from being drawn.
        Assert.Equal(5, Graphics.Stats.RenderersVisible);
    }
}
