using Platform;

namespace Velmora.Scenes.Showroom;

/// <summary>The showroom's air: a cool ambient light and no haze indoors. What it changed is put back when it goes.</summary>
public sealed class ShowroomLighting : Component
{
    private static readonly Color Ambient = new(0.34f, 0.36f, 0.43f);

    private Color _ambient;
    private bool _fog;

    protected override void WhenEnabled()
    {
        _ambient = RenderSettings.AmbientColor;
        _fog = RenderSettings.FogEnabled;
        RenderSettings.AmbientColor = Ambient;
        RenderSettings.FogEnabled = false;
    }

    protected override void WhenDisabled()
    {
        RenderSettings.AmbientColor = _ambient;
        RenderSettings.FogEnabled = _fog;
    }
}
