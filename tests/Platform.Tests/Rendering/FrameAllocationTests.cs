/*
 * Guards the frame loop against garbage: once a scene has warmed up, further headless frames must
 * allocate no managed bytes. The count covers only the test's own thread, from
 * ThreadAllocations.Begin to the reading of GC.GetAllocatedBytesForCurrentThread. Scene building
 * and warm-up therefore belong before Begin, and nothing that allocates may stand between the two
 * readings. The last test covers texture calls on a host without a window.
 */
using System.Numerics;

namespace Platform.Tests.Rendering;

public sealed class FrameAllocationTests : IDisposable
{
    // The host a test made stays current on its thread until disposed; ending it here leaves the thread clean for the next test.
    public void Dispose() => GameHost.Current?.Dispose();

    [Fact]
    public void A_steady_scene_of_renderers_sprites_and_particles_allocates_nothing_per_frame()
    {
        var host = new HeadlessHost(seed: 3);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 5, -20);
        var box = MeshBuilder.Box(Vector3.One, Color.White);
        var material = new Material(Shader.Lit);
        for (var i = 0; i < 50; i++)
        {
            var r = new SceneObject("Box").AddComponent<MeshRenderer>();
            // Ten columns and five rows by integer division: box 23 stands at (3, 0, 2).
            r.Transform.Position = new Vector3(i % 10, 0, i / 10);
            r.Mesh = box;
            r.Material = material;
        }
        var sprite = new SceneObject("Marker").AddComponent<SpriteRenderer>();
        sprite.Facing = SpriteFacing.Flat;
        var smoke = new SceneObject("Smoke").AddComponent<ParticleSystem>();
        smoke.EmissionRate = 50f;
        smoke.MaxParticles = 200;
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.Clip = AudioClip.Generate("Hum", new ToneGenerator(), 0.5f, 8000);
        // The clip lasts half a second, so without looping it would end during the warm-up frames
        // and not be measured.
        source.Loop = true;
        source.Play();
        host.RunFrames(400);   // the particle count settles

        var before = ThreadAllocations.Begin();
        host.RunFrames(100);
        // Read before the asserts, which may allocate on this thread themselves.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that the zero was reached with particles on screen and not in an empty scene.
        Assert.True(Graphics.Stats.Particles > 50);
    }

    [Fact]
    public void Meshes_coming_into_view_for_the_first_time_or_after_a_long_absence_allocate_nothing()
    {
        var host = new HeadlessHost(seed: 3);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var material = new Material(Shader.Lit);
        var street = new SceneObject("Street");
        // Each block a mesh of its own, as merged city squares are, far apart along the street.
        for (var i = 0; i < 40; i++)
        {
            var r = new SceneObject("Block", street.Transform).AddComponent<MeshRenderer>();
            // Block 39 stands at 15600. The 400 units between neighbours keep all but one block
            // out of view at each stop.
            r.Transform.Position = new Vector3(0, 0, i * 400f);
            r.Mesh = MeshBuilder.Box(new Vector3(10f, 10f, 10f), Color.White);
            r.Material = material;
        }
        // Runs while most blocks are still out of view and before measuring, so their first
        // appearance later has nothing left to allocate.
        Graphics.Prepare(street);
        camera.Transform.Position = new Vector3(0, 5, -20);
        host.RunFrames(60);

        // Allocated ahead of Begin. The loop only stores the counts, as asserting there could add
        // allocations to the measurement.
        var visible = new int[40];
        var before = ThreadAllocations.Begin();
        for (var i = 0; i < visible.Length; i++)
        {
            // Stops 20 units before the block: block 5 at 2000 is seen from 1980.
            camera.Transform.Position = new Vector3(0, 5, i * 400f - 20f);
            host.RunFrames(20);
            visible[i] = Graphics.Stats.RenderersVisible;
        }
        // Back to the start, long after the first blocks were last seen.
        camera.Transform.Position = new Vector3(0, 5, -20);
        // Block 0 has been out of view for the 780 frames of the other 39 stops. These 700 frames
        // then leave the far blocks unseen for just as long a stretch.
        host.RunFrames(700);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.All(visible, count => Assert.Equal(1, count));
        Assert.Equal(1, Graphics.Stats.RenderersVisible);
    }

    [Fact]
    public void Headless_copies_do_nothing_and_read_back_is_refused()
    {
        new HeadlessHost();
        var mask = new RenderTexture(32, 32, RenderTextureFormat.RgbaFloat, depth: false);
        // Must pass without throwing although there is nothing to draw with. Reading back has no
        // pixels to give, so it throws instead of returning an empty picture.
        Graphics.Blit(Texture2D.Solid(Color.White), mask, new Material(Shader.Unlit));
        Assert.Throws<InvalidOperationException>(() => Graphics.ReadPixels(mask));
    }
}
