using System.Numerics;
using Platform;

namespace Packages.Tests.Vehicles;

[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class WindowDriveTests(GlThread window)
{
    [WindowFact]
    public void A_car_drives_down_the_street_under_the_chase_camera()
    {
        var path = Path.Combine(Path.GetTempPath(), "velmora-vehicles", "drive.png");
        if (File.Exists(path)) File.Delete(path);
        var (travelled, carPixel, speed, lane) = window.Invoke(() =>
        {
            using var host = WindowHost.Open("Vehicle drive", 1280, 720, hidden: true);
            QualitySettings.Level = 4;
            var street = DemoStreet.Build();
            var car = street.Car;
            host.AddHook(FrameStage.AfterInput, () =>
            {
                // Pull away, then change to the left lane. The frames are real, so their length varies with the
                // machine's load: the driver steers by where the car is, not by the clock.
                car.Throttle = 1f;
                var targetX = Time.ElapsedTime > 2.3 ? -1.9f : 2f;
                var steer = 0.12f * (targetX - car.Transform.Position.X) - 1.2f * car.Transform.Forward.X;
                car.Steer = Math.Clamp(steer, -0.35f, 0.35f);
            });
            host.Run(maxFrames: 300, screenshotPath: path);
            // The middle of the rear face, which the chase camera always sees.
            var rear = car.Transform.TransformPoint(new Vector3(0f, 0.65f, -2.12f));
            return (car.Transform.Position.Z, street.Camera.GetComponent<Camera>()!.WorldToScreenPoint(rear), car.SpeedKmh, car.Transform.Position.X);
        });

        var shot = Texture2D.Load(path);
        var painted = shot.GetPixel((int)carPixel.X, shot.Height - 1 - (int)carPixel.Y);
        Assert.True(travelled > 15f, $"the car drove {travelled:0.0} m");
        Assert.True(speed > 30f);
        Assert.InRange(lane, -3.5f, 3.5f);
        Assert.True(painted.R > 120 && painted.G < 90, $"the red car is in view, found {painted}");
        var sky = shot.GetPixel(640, shot.Height - 10);
        Assert.True(sky.B > 180, $"sky at the top, found {sky}");
    }
}
