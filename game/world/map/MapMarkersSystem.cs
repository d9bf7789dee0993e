/*
 * Spawns map markers and keeps their size on screen steady. The player's marker is made when the
 * car spawns and hangs under the car's transform, so it follows without further code. Place
 * markers live in a pooled list that is refilled when the mission's places change and emptied when
 * the mission completes. The event handlers only place markers and choose sprites; LateTick then
 * rescales them every frame from the map camera's current view.
 */
using System.Numerics;
using Orvane;
using Platform;
using Velmora.Cars;
using Velmora.Location;
using Velmora.Missions;
using Velmora.UI;

namespace Velmora.Map;

/// <summary>Marks the player's car and the current target places high above the city, where only the map camera sees them.</summary>
public sealed class MapMarkersSystem : SystemBase, IListen<CarPlayerSpawnedEvent>, IListen<MissionPlacesUpdatedEvent>, IListen<MissionCompletedEvent>, ITickLate
{
    public const float MarkerHeight = 200f;
    /// <summary>
    /// A starting scale only: LateTick replaces it while the map has a camera. At zoom 1 the
    /// camera's orthographic size is 625, so a minimap marker spans 0.13 * 2 * 625 = 162.5 world
    /// units.
    /// </summary>
    public const float MarkerScale = 50f;
    public static readonly Vector3 MarkerRotation = new(-90f, 0f, 180f);

    private readonly List<MinimapMarkerWidget> _markers = new();
    private readonly Func<MinimapMarkerWidget> _spawnPlaceMarker;
    private readonly Action<MinimapMarkerWidget, int> _setUpPlaceMarker;
    private DataMissions? _dataMissions;
    private DataMap? _dataMap;
    private MinimapMarkerWidget? _playerMarker;

    public MapMarkersSystem()
    {
        // Both delegates are built once and reused, so a refill allocates none.
        _spawnPlaceMarker = () => ObjectsId.MinimapMarkerWidget.SpawnAs<MinimapMarkerWidget>()!;
        _setUpPlaceMarker = SetUpPlaceMarker;
    }

    public override void Activate()
    {
        _dataMissions = Core.Instance?.Get<DataMissions>();
        _dataMap = Core.Instance?.Get<DataMap>();
        this.ListenGlobalEvent<CarPlayerSpawnedEvent>();
        this.ListenGlobalEvent<MissionPlacesUpdatedEvent>();
        this.ListenGlobalEvent<MissionCompletedEvent>();
    }

    public override void Deactivate()
    {
        this.UnlistenGlobalEvent<CarPlayerSpawnedEvent>();
        this.UnlistenGlobalEvent<MissionPlacesUpdatedEvent>();
        this.UnlistenGlobalEvent<MissionCompletedEvent>();
    }

    public void handleCallback(CarPlayerSpawnedEvent arguments)
    {
        var car = arguments.Value?.Get<DataTransform>()?.Value;
        if (car == null) return;
        var marker = ObjectsId.MinimapMarkerWidget.SpawnAs<MinimapMarkerWidget>(car);
        if (marker == null) return;
        var transform = marker.Transform;
        // Height is set in world space and the rotation below in local space, so the mark sits at
        // 200 whatever the car's height, yet turns with the car.
        transform.Position = transform.Position with { Y = MarkerHeight };
        transform.LocalRotation = EulerAngles.ToQuaternion(MarkerRotation);
        transform.LocalScale = new Vector3(MarkerScale);
        SetSprite(marker, SpriteAssetsId.MapMarkerPlayer);
        _playerMarker = marker;
    }

    public void handleCallback(MissionPlacesUpdatedEvent arguments)
    {
        // Absent mission data counts as no places, so the list is cleared.
        var count = _dataMissions?.CurrentPlaces.Count ?? 0;
        if (count == 0)
        {
            _markers.ClearPoolables();
            return;
        }
        // Without a marker template there is nothing to show; spawning would only give nulls.
        if (FactorySpawnExtenstion.Factory?.GetTemplate((ushort)ObjectsId.MinimapMarkerWidget) == null) return;
        _markers.RefillPoolables(count, _spawnPlaceMarker, _setUpPlaceMarker);
    }

    public void handleCallback(MissionCompletedEvent arguments) => _markers.ClearPoolables();

    // After the camera has its zoom for the frame, so the marks keep their size on screen as the map zooms.
    public void LateTick()
    {
        if (_dataMap?.Camera == null) return;
        // The marker hangs under the car and can be destroyed with it, so it is checked before
        // use.
        if (_playerMarker != null && SceneObject.IsAlive(_playerMarker.SceneObject)) MapMarkerSizing.Apply(_playerMarker, _dataMap, 1f);
        // One value for the whole frame keeps the place markers breathing in step, between 0.88
        // and 1.12 of their size.
        var pulse = MapMarkerSizing.Pulse(Time.UnscaledElapsedTime);
        for (var i = 0; i < _markers.Count; i++) MapMarkerSizing.Apply(_markers[i], _dataMap, pulse);
    }

    private void SetUpPlaceMarker(MinimapMarkerWidget marker, int index)
    {
        SetSprite(marker, SpriteAssetsId.MapMarkerPlace);
        // Runs only for a count above zero, which already proves _dataMissions is not null.
        var place = _dataMissions!.CurrentPlaces[index].GetPlaceEntityWithThisId()?.Get<DataTransform>()?.Value;
        // A target the scene has no place for gets no mark rather than one in the wrong spot.
        marker.SceneObject.SetActive(place != null);
        if (place == null) return;
        var transform = marker.Transform;
        transform.SetPositionAndRotation(place.Position with { Y = MarkerHeight }, EulerAngles.ToQuaternion(MarkerRotation));
        transform.LocalScale = new Vector3(MarkerScale);
    }

    private static void SetSprite(MinimapMarkerWidget marker, SpriteAssetsId id)
    {
        if (marker.Renderer != null) marker.Renderer.Sprite = id.GetSpriteWithThisId();
    }
}
