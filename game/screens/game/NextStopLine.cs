using Orvane;
using Platform;
using RichText;
using Velmora.Location;
using Velmora.Missions;
using Velmora.Missions.UI;

namespace Velmora.Game.UI;

/// <summary>
/// The driving window's standing line with the next stop, shown for as long as a mission runs (also one
/// brought back from the save), unlike the info line, which announces it once and fades.
/// </summary>
public sealed class NextStopLine : Component
{
    public SceneObject? line;
    public RichTextLabel? label;

    private IMission? _mission;
    private PlaceId _place;
    private int _count = -1;

    /// <summary>The text is made again only when the mission or its stops change, so driving allocates nothing.</summary>
    protected override void WhenLateUpdate()
    {
        var missions = Core.Instance?.Get<DataMissions>();
        var mission = missions?.Current;
        var count = mission == null ? 0 : missions!.CurrentPlaces.Count;
        var place = count > 0 ? missions!.CurrentPlaces[0] : PlaceId.None;
        if (mission == _mission && place == _place && count == _count) return;
        _mission = mission;
        _place = place;
        _count = count;
        if (line != null && line.ActiveSelf != count > 0) line.SetActive(count > 0);
        if (count > 0 && label != null) label.Text = NextStopText.For(place, count - 1);
    }

    protected override void WhenEnabled() => _count = -1;
}
