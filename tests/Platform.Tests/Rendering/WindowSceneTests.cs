using System.Numerics;

namespace Platform.Tests.Rendering;

[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class WindowSceneTests(GlThreadFixture gl)
{
    [WindowFact]
    public void Scene_is_drawn_lit_with_the_brush_mark_on_the_car_side()
    {
        var path = Path.Combine(Path.GetTempPath(), "velmora-render-tests", "scene.png");
        if (File.Exists(path)) File.Delete(path);
        var (markPixel, paintPixel, mask) = gl.Invoke(() =>
        {
            using var host = WindowHost.Open("Render test", 1280, 720, hidden: true);
            var scene = TestScene.Build();
            host.Run(maxFrames: 2);
            scene.DrawMark();
            host.Run(maxFrames: 30, screenshotPath: path);
            var side = TestScene.BodyCenter - Vector3.UnitX * (TestScene.BodySize.X / 2f);
            var mark = scene.Camera.WorldToScreenPoint(side);
            var paint = scene.Camera.WorldToScreenPoint(side + new Vector3(0f, 0f, -1.6f));
            return (mark, paint, Graphics.ReadPixels(scene.Mask));
        });

        Assert.True(mask.GetPixelAtUv(TestScene.MarkUv.X, TestScene.MarkUv.Y).R > 240, "the brush marked the mask at its coordinate");
        Assert.Equal(0, mask.GetPixelAtUv(0.9f, 0.9f).R);

        var shot = Texture2D.Load(path);
        Color32 At(Vector3 p) => shot.GetPixel((int)p.X, shot.Height - 1 - (int)p.Y);
        var sky = At(new Vector3(560, 20, 0));
        Assert.True(sky.B > 200 && sky.R > 150, $"sky at the top, was {sky}");
        var scratched = At(markPixel);
        Assert.True(scratched.R > 150 && Math.Abs(scratched.R - scratched.B) < 40, $"bare metal where the brush drew, was {scratched}");
        var painted = At(paintPixel);
        Assert.True(painted.B > painted.R + 60, $"blue paint beside the mark, was {painted}");
    }
}
