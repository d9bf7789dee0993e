using System.Numerics;
using Cysharp.Text;
using Platform;
using Vehicles;

namespace Velmora.Scenes.Game;

/// <summary>A plain speed readout in the corner until the driving screen takes its place.</summary>
public sealed class SpeedReadout : Component, IScreenPainter
{
    public VehicleController? Car;
    private int _shownSpeed = -1;
    private string _text = "";

    public int PaintOrder => 10;

    protected override void WhenEnabled() => ScreenPainters.Add(this);

    protected override void WhenDisabled() => ScreenPainters.Remove(this);

    public void Paint(IPainter2D painter)
    {
        if (Car == null) return;
        var speed = (int)MathF.Round(Car.SpeedKmh);
        // Text is rebuilt only when the shown number changes, so a steady drive allocates nothing.
        if (speed != _shownSpeed)
        {
            _shownSpeed = speed;
            _text = ZString.Concat(speed, " KM/H");
        }
        var size = painter.ScreenSize;
        painter.FillRect(size.X - 210f, size.Y - 86f, 190f, 66f, new Color(0.08f, 0.09f, 0.12f, 0.72f));
        painter.DrawText(_text, new Vector2(size.X - 196f, size.Y - 72f), 36f, new Color(0.95f, 0.65f, 0.25f));
    }
}
