using System.Numerics;
using Orvane;
using Platform;
using Velmora.Location;
using Velmora.Map;
using Velmora.Missions;

namespace Velmora.Game.UI;

/// <summary>
/// Arrows on the minimap's rim, one for each target the minimap does not show, pointing the way to it
/// from the car; they go as soon as the target's mark comes into view.
/// </summary>
public sealed class MinimapTargetArrows : Component
{
    /// <summary>The picture the arrows sit on; they are its children.</summary>
    public RectTransform? picture;

    public RectTransform[] arrows = [];

    protected override void WhenLateUpdate()
    {
        var map = Core.Instance?.Get<DataMap>();
        var places = Core.Instance?.Get<DataMissions>()?.CurrentPlaces;
        var camera = map?.Camera;
        var shown = 0;
        if (camera != null && places != null && picture != null)
        {
            // The arrow takes over once half of the target's mark has left the picture.
            var inset = MapMarkerSizing.MinimapShare * 0.5f;
            var size = picture.Rect.Size;
            for (var i = 0; i < places.Count && shown < arrows.Length; i++)
            {
                var place = places[i].GetPlaceEntityWithThisId()?.Get<DataTransform>()?.Value;
                if (place == null) continue;
                var viewport = camera.WorldToViewportPoint(place.Position);
                if (!MinimapEdge.TryPlace(new Vector2(viewport.X, 1f - viewport.Y), inset, out var rim, out var degrees)) continue;
                Point(arrows[shown++], (rim - new Vector2(0.5f)) * size, degrees);
            }
        }
        for (var i = shown; i < arrows.Length; i++) SetShown(arrows[i], false);
    }

    private static void Point(RectTransform arrow, Vector2 fromMiddle, float degrees)
    {
        SetShown(arrow, true);
        arrow.AnchoredPosition = fromMiddle;
        arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));
    }

    private static void SetShown(RectTransform arrow, bool shown)
    {
        if (arrow.SceneObject.ActiveSelf != shown) arrow.SceneObject.SetActive(shown);
    }
}
