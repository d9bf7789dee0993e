using Orvane;
using Platform;
using Vehicles;
using Velmora;

namespace DamageSystem.Setup;

/// <summary>
/// Equips a car model for damage, run once on the model's root while its template is built: finds the parts by name,
/// gives panels colliders, bodies, hinges and their breakable components with fixed values, puts the windows in their
/// panels, builds the body's inner collider, adds the paint-damage controller and the vehicle damage forwarder, then
/// removes itself. Add the root's rigidbody first: hinges hang on it.
/// </summary>
public sealed class CarDamageSetuper : Component
{
    public const string InnerColliderName = "collider";
    public const string DebrisName = "debris";
    private const float InnerColliderScale = 0.95f;

#pragma warning disable IDE1006 // Authored field names.
    public Transform? body;
    public Transform? collider;
    public Transform? hood;
    public Transform? trunk;
#pragma warning restore IDE1006
    public Transform? FrontLeftDoor;
    public Transform? RearLeftDoor;
    public Transform? FrontRightDoor;
    public Transform? RearRightDoor;
    public Transform? RightFender;
    public Transform? LeftFender;
    public Transform? FrontBumper;
    public Transform? RearBumper;
    public Transform? FrontGlass;
    public Transform? RearGlass;
    public Transform? FrontLeftGlass;
    public Transform? RearLeftGlass;
    public Transform? FrontRightGlass;
    public Transform? RearRightGlass;

    /// <summary>Cracked windows; a ready-made cracked glass when not set.</summary>
    public Material? HalfBreakedGlassMaterial;

    public int LayerForBreakables = 1 << DamageLayers.Breakables;
    public int BodyLayer = 1 << DamageLayers.Body;
    public int MainColliderLayer = 1 << DamageLayers.MainCollider;

    /// <summary>The brush of the paint mask; the game's damage brush when not set.</summary>
    public Material? DrawingMaterial;

    /// <summary>The body material that reads the paint mask; the body renderer's material when not set.</summary>
    public Material? MainCarMaterial;

    /// <summary>Fills every empty part field with the descendant of that exact name, if there is one.</summary>
    public void FindMissingParts()
    {
        body ??= Find(CarPartNames.Body);
        hood ??= Find(CarPartNames.Hood);
        trunk ??= Find(CarPartNames.Trunk);
        FrontLeftDoor ??= Find(CarPartNames.DoorFrontLeft);
        RearLeftDoor ??= Find(CarPartNames.DoorRearLeft);
        FrontRightDoor ??= Find(CarPartNames.DoorFrontRight);
        RearRightDoor ??= Find(CarPartNames.DoorRearRight);
        RightFender ??= Find(CarPartNames.FenderRight);
        LeftFender ??= Find(CarPartNames.FenderLeft);
        FrontBumper ??= Find(CarPartNames.BumperFront);
        RearBumper ??= Find(CarPartNames.BumperRear);
        FrontGlass ??= Find(CarPartNames.GlassFront);
        RearGlass ??= Find(CarPartNames.GlassBack);
        FrontLeftGlass ??= Find(CarPartNames.GlassFrontLeft);
        RearLeftGlass ??= Find(CarPartNames.GlassRearLeft);
        FrontRightGlass ??= Find(CarPartNames.GlassFrontRight);
        RearRightGlass ??= Find(CarPartNames.GlassRearRight);
    }

    public void Setup()
    {
        FindMissingParts();
        // Every component made here wakes only once it is configured: on a template that happens after the build anyway,
        // and on a live model the inactive spell below holds the wake-ups back.
        var wasActive = SceneObject.ActiveSelf;
        SceneObject.SetActive(false);
        var rootBody = GetComponent<Rigidbody>();

        SetupPart(hood, new BodySetuper());
        SetupPart(hood, new HoodSetuper(LayerForBreakables, rootBody));
        SetupPart(trunk, new TrunkSetuper(LayerForBreakables, rootBody));
        var fender = new FenderSetuper(LayerForBreakables);
        SetupPart(RightFender, fender);
        SetupPart(LeftFender, fender);
        SetupPart(FrontLeftDoor, new FrontLeftDoorSetuper(LayerForBreakables, rootBody));
        SetupPart(RearLeftDoor, new RearLeftDoorSetuper(LayerForBreakables, rootBody));
        SetupPart(FrontRightDoor, new FrontRightDoorSetuper(LayerForBreakables, rootBody));
        SetupPart(RearRightDoor, new RearRightDoorSetuper(LayerForBreakables, rootBody));
        SetupPart(FrontBumper, new FrontBumperSetuper(LayerForBreakables, rootBody));
        SetupPart(RearBumper, new RearBumperSetuper(LayerForBreakables, rootBody));

        var cracked = HalfBreakedGlassMaterial ?? DamageMaterials.CrackedGlass();
        SetupPart(FrontGlass, new GlassSetuper(cracked, PartMeshes.LivePart<PhysicsBreakablePart>(hood)));
        SetupPart(RearGlass, new GlassSetuper(cracked, PartMeshes.LivePart<PhysicsBreakablePart>(trunk)));
        SetupPart(FrontLeftGlass, new GlassSetuper(cracked, PartMeshes.LivePart<PhysicsBreakablePart>(FrontLeftDoor)));
        SetupPart(RearLeftGlass, new GlassSetuper(cracked, PartMeshes.LivePart<PhysicsBreakablePart>(RearLeftDoor)));
        SetupPart(FrontRightGlass, new GlassSetuper(cracked, PartMeshes.LivePart<PhysicsBreakablePart>(FrontRightDoor)));
        SetupPart(RearRightGlass, new GlassSetuper(cracked, PartMeshes.LivePart<PhysicsBreakablePart>(RearRightDoor)));

        BuildInnerCollider();
        SetupBody();
        SetupPaintController();
        if (GetComponent<VehicleCarDamageManualController>() == null) AddComponent<VehicleCarDamageManualController>();
        KeepPartsApart(rootBody);

        SceneObject.Destroy(this);
        SceneObject.SetActive(wasActive);
    }

    private void SetupPart(Transform? part, IPartSetuper setuper)
    {
        if (part == null) return;
        part.SceneObject.Layer = LayerForBreakables.GetLayerNumber();
        setuper.Setup(part);
    }

    /// <summary>A slightly smaller, invisible copy of the body carries the car's contacts inside the painted shell.</summary>
    private void BuildInnerCollider()
    {
        if (body == null) return;
        var parent = body.Parent;
        var inner = FindChild(parent, InnerColliderName) ?? new SceneObject(InnerColliderName, parent).Transform;
        inner.LocalPosition = body.LocalPosition;
        inner.LocalRotation = body.LocalRotation;
        inner.LocalScale = body.LocalScale * InnerColliderScale;
        var bodyRenderer = body.SceneObject.GetComponent<MeshRenderer>();
        var renderer = inner.SceneObject.GetComponent<MeshRenderer>() ?? inner.SceneObject.AddComponent<MeshRenderer>();
        renderer.Mesh = bodyRenderer?.Mesh;
        renderer.Material = bodyRenderer?.Material;
        renderer.Enabled = false;
        var hull = inner.SceneObject.GetComponent<MeshCollider>() ?? inner.SceneObject.AddComponent<MeshCollider>();
        if (renderer.Mesh != null) PartMeshes.Fill(hull, renderer.Mesh);
        hull.Convex = true;
        if (inner.SceneObject.GetComponent<LayerChanger>() != null) return;
        inner.SceneObject.AddComponent<LayerChanger>().layer = MainColliderLayer;
        inner.SceneObject.Layer = MainColliderLayer.GetLayerNumber();
    }

    private void SetupBody()
    {
        if (body == null) return;
        var obj = body.SceneObject;
        obj.Layer = BodyLayer.GetLayerNumber();
        (obj.GetComponent<LayerChanger>() ?? obj.AddComponent<LayerChanger>()).layer = BodyLayer;
        var rigidbody = obj.GetComponent<Rigidbody>() ?? obj.AddComponent<Rigidbody>();
        rigidbody.IsKinematic = true;
        // Switched off like an attached panel's, so the painted shell rides on the car's body and reports its hits there.
        rigidbody.Enabled = false;
        if (obj.GetComponent<MeshCollider>() == null) PartMeshes.AddMeshCollider(obj, convex: false);
    }

    private void SetupPaintController()
    {
        var paint = GetComponent<PaintDamageController>() ?? AddComponent<PaintDamageController>();
        paint.BreakableParts = new List<PhysicsBreakablePart>();
        foreach (var part in SceneObject.GetComponentsInChildren<PhysicsBreakablePart>(includeInactive: true))
            if (part.Enabled) paint.BreakableParts.Add(part);
        paint.DrawMaterial = DrawingMaterial ?? DamageMaterials.Brush();
        paint.MainMaterial = MainCarMaterial ?? body?.SceneObject.GetComponent<MeshRenderer>()?.Material;
        paint.bodyPartsParticles ??= FindChild(Transform, DebrisName)?.SceneObject.GetComponent<ParticleSystem>() ?? DebrisParticles.Create(Transform, DebrisName);
    }

    /// <summary>The car's own bodies (its body, loose panels) share a collision group, so they never push each other.</summary>
    private void KeepPartsApart(Rigidbody? rootBody)
    {
        var group = rootBody is { CollisionGroup: not 0 } ? rootBody.CollisionGroup : SceneObject.InstanceId;
        foreach (var rigidbody in SceneObject.GetComponentsInChildren<Rigidbody>(includeInactive: true)) rigidbody.CollisionGroup = group;
    }

    private Transform? Find(string name) => Transform.FindDescendant(name);


    private static Transform? FindChild(Transform? parent, string name)
    {
        if (parent == null) return null;
        for (var i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i).Name == name) return parent.GetChild(i);
        return null;
    }
}
