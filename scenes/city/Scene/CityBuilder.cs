using System.Collections;
using System.Numerics;
using Platform;

namespace Velmora.Scenes.City;

/// <summary>
/// Builds the scene objects of a city layout in steps that yield their progress (0 to 1), so a scene
/// load can spread the work over frames: ground, roads, blocks with their buildings, trees and lights,
/// landmarks; then merges all of it by ground cell and adds the places, the start point and the sun. A layout
/// built before in this process puts up the merged meshes it kept instead (see <see cref="CityGeometry"/>).
/// </summary>
public sealed class CityBuilder
{
    /// <summary>Side of the ground squares static geometry is merged by; culling works square by square.</summary>
    public const float CellSize = 200f;

    private const int RoadsPerStep = 120;
    private const int BlocksPerStep = 30;
    private const int UploadsPerStep = 6;
    private const int RestoresPerStep = 40;
    private const float ClusterSize = 100f;

    private readonly CityLayout _layout;
    private readonly CityMaterials _materials = new();
    /// <summary>
    /// Reused for piece after piece, like _detail. Emit leaves its builder empty, so whatever is
    /// added must be emitted before the next piece begins, or it would end up under the wrong name.
    /// </summary>
    private readonly MeshBuilder _structure = new();
    private readonly MeshBuilder _detail = new();

    public CityBuilder(CityLayout layout) => _layout = layout;

    private CityGeometry.Batch[]? _geometry;

    /// <summary>Set when <see cref="Build"/> has finished.</summary>
    public CityScene? Result { get; private set; }

    public IEnumerator Build()
    {
        var root = new SceneObject("City");
        var staticRoot = new SceneObject("City static", root.Transform);
        var batches = new List<SceneObject>();
        _geometry = CityGeometry.Find(_layout);
        var steps = _geometry != null ? Restore(_geometry, staticRoot, batches) : Merge(root, staticRoot, batches);
        while (steps.MoveNext()) yield return steps.Current;

        var release = root.AddComponent<MeshRelease>();
        foreach (var batch in batches)
        {
            var renderer = batch.GetComponent<MeshRenderer>()!;
            renderer.CastShadows = batch.Layer == CityRenderLayers.Structure;
            release.Add(renderer.Mesh!);
        }
        yield return 0.8f;

        // Every merged mesh goes to the GPU now, a few per frame, rather than the first time a street comes into view.
        for (var i = 0; i < batches.Count; i++)
        {
            Graphics.Prepare(batches[i]);
            if (i % UploadsPerStep == UploadsPerStep - 1) yield return 0.8f + 0.15f * i / batches.Count;
        }

        var places = PlaceMarkers.Create(_layout.Places, new SceneObject("Places", root.Transform).Transform, _materials.Marker);
        if (places.Count > 0)
            foreach (var renderer in places[0].GetComponentsInChildren<MeshRenderer>()) release.Add(renderer.Mesh!);
        var start = new SceneObject("StartPoint", root.Transform);
        start.Transform.SetPositionAndRotation(_layout.StartPoint.Position, _layout.StartPoint.Rotation);
        CityAtmosphere.Create(root.Transform);
        // The markers are hidden until a place is wanted; their meshes and the sun's shadow map are readied with the rest.
        Graphics.Prepare(root);
        Result = new CityScene(_layout, root, places, start, batches, _geometry!);
        yield return 1f;
    }

    /// <summary>Builds every piece of the city and merges them by ground cell; what is merged is kept for the next build of this layout.</summary>
    private IEnumerator Merge(SceneObject root, SceneObject staticRoot, List<SceneObject> batches)
    {
        var pieces = new PieceSink(new SceneObject("City pieces", root.Transform), _materials.Static);

        AddGround(pieces);
        yield return 0.05f;
        var roads = _layout.Roads.Roads;
        for (var r = 0; r < roads.Count; r++)
        {
            AddRoad(pieces, roads[r]);
            if (r % RoadsPerStep == RoadsPerStep - 1) yield return 0.05f + 0.15f * r / roads.Count;
        }

        var byBlock = BuildingsByBlock();
        var parks = new Dictionary<int, ParkLayout>();
        foreach (var park in _layout.Parks) parks[park.Block] = park;
        var blocks = _layout.Blocks;
        for (var b = 0; b < blocks.Count; b++)
        {
            AddBlock(pieces, blocks[b], byBlock[b], parks.GetValueOrDefault(blocks[b].Id));
            if (b % BlocksPerStep == BlocksPerStep - 1) yield return 0.2f + 0.45f * b / blocks.Count;
        }

        AddClusters(pieces);
        yield return 0.7f;
        AddLandmarks(pieces);
        yield return 0.75f;

        batches.AddRange(StaticBatch.Combine([pieces.Parent], CellSize, "City"));
        foreach (var batch in batches) batch.Transform.SetParent(staticRoot.Transform, true);
        SceneObject.Destroy(pieces.Parent);
        _geometry = CityGeometry.Keep(_layout, batches);
    }

    /// <summary>Puts up the merged meshes an earlier build of this layout kept, a share of them a frame.</summary>
    private IEnumerator Restore(CityGeometry.Batch[] kept, SceneObject staticRoot, List<SceneObject> batches)
    {
        for (var i = 0; i < kept.Length; i++)
        {
            batches.Add(kept[i].Restore(staticRoot.Transform, _materials.Static));
            if (i % RestoresPerStep == RestoresPerStep - 1) yield return 0.05f + 0.7f * i / kept.Length;
        }
    }

    private void AddGround(PieceSink pieces)
    {
        GroundMeshes.AddAsphalt(_structure, true);
        pieces.Emit("Asphalt south", _structure, CityRenderLayers.Structure);
        GroundMeshes.AddAsphalt(_structure, false);
        pieces.Emit("Asphalt north", _structure, CityRenderLayers.Structure);
        GroundMeshes.AddCountryside(_structure);
        pieces.Emit("Countryside", _structure, CityRenderLayers.Structure);
        GroundMeshes.AddFields(_structure, _layout.Fields);
        pieces.Emit("Fields", _structure, CityRenderLayers.Structure);
        GroundMeshes.AddRiver(_structure);
        pieces.Emit("River", _structure, CityRenderLayers.Structure);
    }

    /// <summary>
    /// Paint goes to the detail layer, bridges and ring barriers to structure. A road with neither
    /// leaves _structure empty, and Emit then creates no object for it.
    /// </summary>
    private void AddRoad(PieceSink pieces, Road road)
    {
        RoadMarkings.Add(_detail, _layout.Roads, road);
        if (road.IsBridge) BridgeMeshes.Add(_structure, road);
        if (road.Kind == RoadKind.Ring) RingBarrier.Add(_structure, road);
        pieces.Emit($"Road {road.Id}", _structure, CityRenderLayers.Structure);
        pieces.Emit($"Road {road.Id} paint", _detail, CityRenderLayers.Detail);
    }

    /// <summary>
    /// Signboards and container stacks are found by scanning the whole layout lists for this
    /// block's id, whereas the caller has already picked out the buildings and the park.
    /// </summary>
    private void AddBlock(PieceSink pieces, CityBlock block, List<BuildingLayout> buildings, ParkLayout? park)
    {
        BlockMeshes.Add(_structure, _detail, block, _layout.Roads, park);
        foreach (var building in buildings) BuildingMeshes.Add(_structure, _detail, building);
        foreach (var place in _layout.Places)
            if (place.Block == block.Id) GreeneryMeshes.AddSignboard(_detail, place);
        foreach (var stack in _layout.Containers)
            if (stack.Block == block.Id) ContainerMeshes.Add(_structure, stack);
        pieces.Emit($"Block {block.Id}", _structure, CityRenderLayers.Structure);
        pieces.Emit($"Block {block.Id} details", _detail, CityRenderLayers.Detail);
    }

    /// <summary>Trees and street lights, gathered into squares smaller than a ground cell.</summary>
    private void AddClusters(PieceSink pieces)
    {
        var clusters = new SortedDictionary<(int, int), MeshBuilder>();
        MeshBuilder At(Vector3 p)
        {
            // Floor keeps the squares equal in size across zero: x = -30 gives -1 and x = 30 gives
            // 0, whereas a plain cast would put both in 0.
            var key = ((int)MathF.Floor(p.X / ClusterSize), (int)MathF.Floor(p.Z / ClusterSize));
            if (!clusters.TryGetValue(key, out var builder)) clusters.Add(key, builder = new MeshBuilder());
            return builder;
        }
        foreach (var tree in _layout.Trees) GreeneryMeshes.AddTree(At(tree.Base), tree);
        foreach (var light in _layout.StreetLights) GreeneryMeshes.AddStreetLight(At(light.Base), light);
        foreach (var (key, builder) in clusters) pieces.Emit($"Greenery {key.Item1}, {key.Item2}", builder, CityRenderLayers.Detail);
    }

    /// <summary>
    /// Both builders are emitted after each landmark, whichever of them its case filled; an empty
    /// one yields no piece, so a crane gets no details object.
    /// </summary>
    private void AddLandmarks(PieceSink pieces)
    {
        foreach (var landmark in _layout.Landmarks)
        {
            switch (landmark.Kind)
            {
                case LandmarkKind.TvTower: TvTowerMesh.Add(_structure, landmark); break;
                case LandmarkKind.Stadium: StadiumMesh.Add(_structure, _detail, landmark); break;
                case LandmarkKind.ClockTower: ClockTowerMesh.Add(_structure, _detail, landmark); break;
                case LandmarkKind.HarbourCrane: HarbourMeshes.AddCrane(_structure, landmark); break;
                case LandmarkKind.CargoShip: HarbourMeshes.AddShip(_structure, landmark); break;
            }
            pieces.Emit(landmark.Kind.ToString(), _structure, CityRenderLayers.Structure);
            pieces.Emit(landmark.Kind + " details", _detail, CityRenderLayers.Detail);
        }
    }

    /// <summary>
    /// Uses building.Block as an index into Blocks, so it must lie between 0 and Count - 1. Blocks
    /// without buildings get an empty list, which lets AddBlock loop without a null check.
    /// </summary>
    private List<BuildingLayout>[] BuildingsByBlock()
    {
        var byBlock = new List<BuildingLayout>[_layout.Blocks.Count];
        for (var b = 0; b < byBlock.Length; b++) byBlock[b] = new List<BuildingLayout>();
        foreach (var building in _layout.Buildings) byBlock[building.Block].Add(building);
        return byBlock;
    }
}
