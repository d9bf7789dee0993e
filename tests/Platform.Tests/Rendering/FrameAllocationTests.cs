using System.Numerics;

namespace Platform.Tests.Rendering;

public sealed class FrameAllocationTests
{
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
        source.Loop = true;
        source.Play();
        host.RunFrames(400);   // the particle count settles

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(Graphics.Stats.Particles > 50);
    }

    [Fact]
    public void Headless_copies_do_nothing_and_read_back_is_refused()
    {
        new HeadlessHost();
        var mask = new RenderTexture(32, 32, RenderTextureFormat.RgbaFloat, depth: false);
        Graphics.Blit(Texture2D.Solid(Color.White), mask, new Material(Shader.Unlit));
        Assert.Throws<InvalidOperationException>(() => Graphics.ReadPixels(mask));
    }
}
