/*
 * Draws scenes in a hidden window and judges them by the colours of chosen pixels, taken from a
 * screenshot or from a render texture read back. Rendering runs inside gl.Invoke, on the thread
 * that holds the window; pixels and screen points are returned from there and checked after the
 * host is disposed. The colour checks use wide ranges or compare channels, so they do not depend
 * on exact shades. The last test covers the thread rule itself: drawing from another thread must
 * throw.
 */
using System.Numerics;

namespace Platform.Tests.Rendering;

[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class WindowSceneTests(GlThread gl)
{
    [WindowFact]
    public void Scene_is_drawn_lit_and_shadowed_with_the_brush_mark_on_the_car_side()
    {
        var path = Path.Combine(Path.GetTempPath(), "velmora-render-tests", "scene.png");
        // Without this, a run that writes no screenshot could pass on the picture of an earlier
        // one.
        if (File.Exists(path)) File.Delete(path);
        var (markPixel, paintPixel, shadowPixel, sunPixel, mask) = gl.Invoke(() =>
        {
            using var host = WindowHost.Open("Render test", 1280, 720, hidden: true);
            QualitySettings.Level = 4;
            var scene = TestScene.Build();
            // Run returns after its frames with the host still open, so the mark can be drawn
            // between two runs and appears in the screenshot of the second.
            host.Run(maxFrames: 2);
            scene.DrawMark();
            host.Run(maxFrames: 30, screenshotPath: path);
            // The middle of the car's side facing -X, half the body's width from its centre. The
            // paint sample lies 1.6 m along the same side, clear of the mark.
            var side = TestScene.BodyCenter - Vector3.UnitX * (TestScene.BodySize.X / 2f);
            var mark = scene.Camera.WorldToScreenPoint(side);
            var paint = scene.Camera.WorldToScreenPoint(side + new Vector3(0f, 0f, -1.6f));
            // The tallest building on the left (9.4 m at z = 15) throws the shadow of its roof onto the road;
            // the same spot across the road is in the sun.
            var sun = Vector3.Normalize(TestScene.SunDirection);
            // Follows the sunlight from the roof down to the ground. The direction has a negative
            // Y, so 9.4 / -sun.Y is the length that drops exactly 9.4 m; with a Y of -0.5 it would
            // be 18.8 m.
            var roofShadow = new Vector3(-8f, 9.4f, 15f) + sun * (9.4f / -sun.Y);
            var shaded = scene.Camera.WorldToScreenPoint(roofShadow with { Y = 0.045f });
            var sunny = scene.Camera.WorldToScreenPoint(roofShadow with { X = 3f, Y = 0.045f });
            return (mark, paint, shaded, sunny, Graphics.ReadPixels(scene.Mask));
        });

        Assert.True(mask.GetPixelAtUv(TestScene.MarkUv.X, TestScene.MarkUv.Y).R > 240, "the brush marked the mask at its coordinate");
        // A spot far from the mark must be untouched, which rules out a brush that fills the whole
        // mask.
        Assert.Equal(0, mask.GetPixelAtUv(0.9f, 0.9f).R);

        var shot = Texture2D.Load(path);
        // Screen points count Y from the top, while the loaded picture is read from its bottom row
        // up. With a height of 720, y = 20 reads row 699.
        Color32 At(Vector3 p) => shot.GetPixel((int)p.X, shot.Height - 1 - (int)p.Y);
        var sky = At(new Vector3(560, 20, 0));
        Assert.True(sky.B > 200 && sky.R > 150, $"sky at the top, was {sky}");
        var scratched = At(markPixel);
        // Bare metal is bright and nearly grey, so red and blue must be close; the paint beside it
        // must instead be clearly bluer than red.
        Assert.True(scratched.R > 150 && Math.Abs(scratched.R - scratched.B) < 40, $"bare metal where the brush drew, was {scratched}");
        var painted = At(paintPixel);
        Assert.True(painted.B > painted.R + 60, $"blue paint beside the mark, was {painted}");
        var shaded = At(shadowPixel);
        var sunny = At(sunPixel);
        // Compares the sums of the channels: for sunlit road of 450 in all, the shadow must stay
        // below 360.
        Assert.True(shaded.R + shaded.G + shaded.B < 0.8f * (sunny.R + sunny.G + sunny.B), $"shadow on the road {shaded} against sunlit road {sunny}");
    }

    [WindowFact]
    public void Map_camera_draws_the_city_from_above_into_a_texture_with_north_up()
    {
        var map = gl.Invoke(() =>
        {
            using var host = WindowHost.Open("Map test", 640, 360, hidden: true);
            TestScene.Build();
            var target = new RenderTexture(256, 256, name: "Minimap");
            var camera = new SceneObject("Map camera").AddComponent<Camera>();
            camera.Projection = CameraProjection.Orthographic;
            // Half the height, so the square picture covers 80 m at 3.2 pixels to the metre.
            camera.OrthographicSize = 40f;
            camera.TargetTexture = target;
            camera.BackgroundColor = Color.Black;
            camera.Transform.Position = new Vector3(0f, 150f, 0f);
            camera.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(90f, 0f, 0f));
            var marker = new SceneObject("Player marker").AddComponent<SpriteRenderer>();
            marker.Facing = SpriteFacing.Flat;
            marker.Size = new Vector2(10f, 10f);
            marker.Color = new Color(1f, 0f, 0f);
            // Below the camera at 150 and high above the ground, so that buildings do not hide it.
            marker.Transform.Position = new Vector3(-20f, 100f, 20f);
            host.Run(maxFrames: 3);
            return Graphics.ReadPixels(target);
        });

        // 80 m across 256 pixels: the road runs up the middle, buildings flank it, the marker sits north-west.
        var road = map.GetPixel(128, 200);
        // Column 128 is x = 0, and row 200 is z = 40 - 200 / 3.2 = -22.5.
        Assert.True(road.R is > 60 and < 110 && Math.Abs(road.R - road.B) < 20, $"grey road in the middle, was {road}");
        var grass = map.GetPixel(20, 240);
        Assert.True(grass.G > grass.R && grass.G > grass.B, $"green ground at the side, was {grass}");
        // Row 0 is the north edge here. The marker at (-20, 20) is 20 m from the west and north
        // edges, and 20 × 3.2 = 64; being 10 m wide, it covers 32 pixels around that point.
        var markerPixel = map.GetPixel(64, 64);
        Assert.True(markerPixel.R > 200 && markerPixel.G < 40, $"the red marker to the north-west, was {markerPixel}");
    }

    [WindowFact]
    public void A_material_that_leaves_a_property_unset_is_not_coloured_by_the_one_drawn_before_it()
    {
        // Adds the glow to red alone. On a black material the red channel therefore shows directly
        // whether a glow value reached the draw.
        const string glowFragment = """
            #version 330
            uniform vec4 _Color;
            uniform float _Glow;
            out vec4 finalColor;
            void main() { finalColor = vec4(_Color.rgb + vec3(_Glow, 0.0, 0.0), 1.0); }
            """;
        var (glowing, plain) = gl.Invoke(() =>
        {
            using var host = WindowHost.Open("Material test", 320, 160, hidden: true);
            var shader = new Shader("Glow", ShaderSources.UnlitVertex, glowFragment);
            var lit = new Material(shader, "Glowing") { Color = Color.Black };
            lit.SetFloat("_Glow", 1f);
            // Uses the same shader and never sets _Glow. A uniform keeps its value in the program
            // between draws, so the glow of the other material would show here unless it is reset.
            var unlit = new Material(shader, "Plain") { Color = Color.Black };
            var target = new RenderTexture(64, 32, name: "Material target");
            var camera = new SceneObject("Camera").AddComponent<Camera>();
            camera.Projection = CameraProjection.Orthographic;
            camera.OrthographicSize = 1f;
            camera.TargetTexture = target;
            camera.BackgroundColor = Color.White;
            camera.Transform.Position = new Vector3(0f, 10f, 0f);
            camera.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(90f, 0f, 0f));
            // The view is 4 units wide and 2 high on 64 by 32 pixels, 16 to the unit. Quads
            // centred at x = -1 and 1 thus have their middles at columns 16 and 48, and row 16 is
            // the middle of the height.
            foreach (var (material, x) in new[] { (lit, -1f), (unlit, 1f) })
            {
                var quad = new SceneObject(material.Name).AddComponent<MeshRenderer>();
                quad.Mesh = MeshBuilder.Box(new Vector3(1.8f, 0.1f, 1.8f), Color.White, material.Name);
                quad.Material = material;
                quad.Transform.Position = new Vector3(x, 0f, 0f);
            }
            host.Run(maxFrames: 3);
            var pixels = Graphics.ReadPixels(target);
            return (pixels.GetPixel(16, 16), pixels.GetPixel(48, 16));
        });

        Assert.True(glowing.R > 240 && glowing.G < 15, $"the material that sets the glow is red, was {glowing}");
        Assert.True(plain.R < 15 && plain.G < 15, $"the one that does not stays black, was {plain}");
    }

    [WindowFact]
    public void Gpu_work_from_another_thread_is_refused_instead_of_failing_silently()
    {
        var error = gl.Invoke(() =>
        {
            using var host = WindowHost.Open("Thread test", 320, 200, hidden: true);
            var target = new RenderTexture(16, 16);
            // A thread of its own: a pooled one may still hold a host another test left current on it.
            Exception? refused = null;
            // Record.Exception catches the error on that thread, where an unhandled one would end
            // the process, and the captured variable carries it out. Join makes sure it is set
            // before it is read.
            var other = new Thread(() => refused = Record.Exception(() => Graphics.Blit(Texture2D.Solid(Color.White), target)));
            other.Start();
            other.Join();
            return refused;
        });

        // Fails on null, which would mean that the call went through unnoticed, and also on a
        // derived exception type.
        Assert.IsType<InvalidOperationException>(error);
    }
}
