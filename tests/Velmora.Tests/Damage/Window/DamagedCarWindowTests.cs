using System.Numerics;
using DamageSystem;
using Platform;
using Velmora.Tests.CarModels;

namespace Velmora.Tests.Damage.Window;

/// <summary>
/// Photographs the player's car after it was driven into a wall again and again, beside the same car untouched, and
/// saves both (to VELMORA_SHOTS, else a temporary folder) for a look.
/// </summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class DamagedCarWindowTests(GlThread gl)
{
    [WindowFact]
    public void A_car_crashed_into_a_wall_shows_its_dents_scratches_and_loose_panels()
    {
        var intactPath = ShotPath("car-intact.png");
        var damagedPath = ShotPath("car-damaged.png");
        var (marked, opened) = gl.Invoke(() =>
        {
            using var host = WindowHost.Open("Damaged car", 1280, 720, hidden: true);
            QualitySettings.Level = 4;
            CarPark.Light();
            var lane = new CrashLane(frames => host.Run(maxFrames: frames));
            var concrete = lane.Wall.AddComponent<MeshRenderer>();
            concrete.Mesh = MeshBuilder.Box(new Vector3(400f, 4f, 1f), Color.White);
            concrete.Material = new Material(Shader.Lit, "Concrete") { Color = new Color(0.62f, 0.6f, 0.57f) };
            CarPark.Camera(new Vector3(6.6f, 2.7f, -22.6f), new Vector3(1.6f, 0.5f, -30f), 38f);
            Show(lane, host);
            host.Run(maxFrames: 2, screenshotPath: intactPath);

            for (var run = 0; run < 5; run++) lane.Run();
            Show(lane, host);
            host.Run(maxFrames: 2, screenshotPath: damagedPath);
            var mask = Graphics.ReadPixels(lane.Paint.Mask!);
            var open = lane.Root.GetComponentsInChildren<HingJointBreakablePart>().Count(p => p.IsHalfBreaked && !p.IsBroken);
            return (mask.Count(p => p.R > 60), open);
        });

        Assert.True(marked > 200, $"the paint mask should hold scratches, {marked} texels marked");
        Assert.True(opened > 0, "a panel should hang open");
        var intact = Texture2D.Load(intactPath);
        var damaged = Texture2D.Load(damagedPath);
        var changed = 0;
        for (var y = 0; y < intact.Height; y += 2)
        for (var x = 0; x < intact.Width; x += 2)
        {
            Color32 a = intact.GetPixel(x, y), b = damaged.GetPixel(x, y);
            if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 60) changed++;
        }
        Assert.True(changed > 800, $"the crashed car should look different from the intact one, {changed} samples changed");
    }

    /// <summary>Parks the car with its left side, the one that met the wall, and its front towards the camera, and lets loose panels settle.</summary>
    private static void Show(CrashLane lane, WindowHost host)
    {
        lane.Car.PlaceAt(new Vector3(0f, 0.3f, -30f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.5f));
        host.Run(maxFrames: 90);
    }

    private static string ShotPath(string name) =>
        Path.Combine(Environment.GetEnvironmentVariable("VELMORA_SHOTS") ?? Path.Combine(Path.GetTempPath(), "velmora-damage"), name);
}
