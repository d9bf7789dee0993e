using System.Numerics;
using OrbitCamera;
using Platform;

namespace Velmora.Scenes.Showroom;

/// <summary>
/// The stand the previewed car is shown on. It turns slowly so the car shows all its sides, and holds
/// still while the player orbits the view, so the side they look for stays put.
/// </summary>
public sealed class Turntable : Component
{
    public const float PlateTop = 0.14f;
    private const float Radius = 3.2f;

    private static readonly Color Base = Color.FromBytes(0x24, 0x28, 0x30);
    // A light plate: dark paints stand out against it as well as bright ones.
    private static readonly Color PlateCentre = Color.FromBytes(0xA4, 0xAA, 0xB6);
    private static readonly Color Glow = Color.FromBytes(0x5A, 0x3A, 0x16);
    private static readonly Color PlateEdge = Color.FromBytes(0x74, 0x7A, 0x86);

    public float DegreesPerSecond = 5f;

    /// <summary>While this camera is live the stand holds still.</summary>
    public VirtualCamera? HoldWhileLive;

    /// <summary>Where the car stands, on top of the plate.</summary>
    public Transform SpawnPoint { get; private set; } = null!;

    protected override void WhenUpdate()
    {
        if (HoldWhileLive is { IsActiveAndEnabled: true }) return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * MathF.PI / 180f * Time.DeltaTime);
        Transform.LocalRotation = turn * Transform.LocalRotation;
    }

    /// <summary>The stand at the origin of <paramref name="parent"/>: a low round base, a brushed plate with a glowing rim and a soft shadow for the car.</summary>
    public static Turntable Create(Transform parent)
    {
        // The glow on the floor round the stand does not turn with it.
        ShowroomRoom.Add(parent, "Stand Glow", GradientMeshes.Ring(Radius, Radius + 1.1f, Glow, Color.Black,
            rings: 6, height: 0.004f, name: "Stand Glow"), Shader.Unlit, BlendMode.Additive);

        var stand = new SceneObject("Turntable", parent);
        var turntable = stand.AddComponent<Turntable>();
        var body = new MeshBuilder().AddCylinder(Vector3.Zero, Radius, PlateTop - 0.01f, 72, Base).Build("Turntable Base");
        ShowroomRoom.Add(stand.Transform, "Base", body, Shader.Lit);
        ShowroomRoom.Add(stand.Transform, "Plate", GradientMeshes.Ring(0f, Radius - 0.12f, PlateCentre, PlateEdge, segments: 72, rings: 10,
            height: PlateTop - 0.005f, name: "Plate"), Shader.Lit);
        var rim = ShowroomRoom.Add(stand.Transform, "Rim", GradientMeshes.Ring(Radius - 0.12f, Radius - 0.04f, UiPalette.AccentLight, UiPalette.Accent,
            segments: 72, rings: 1, height: PlateTop - 0.004f, name: "Rim"), Shader.Unlit);
        rim.CastShadows = false;
        var shadow = ShowroomRoom.Add(stand.Transform, "Car Shadow", GradientMeshes.Ring(0f, 1f, Color.Black.WithAlpha(0.6f), Color.Black.WithAlpha(0f),
            rings: 8, height: PlateTop - 0.002f, name: "Car Shadow"), Shader.Unlit, BlendMode.Alpha);
        shadow.Transform.LocalScale = new Vector3(1.25f, 1f, 2.75f);

        var spot = new SceneObject("Car Spawn Point", stand.Transform);
        spot.Transform.LocalPosition = new Vector3(0f, PlateTop, 0f);
        turntable.SpawnPoint = spot.Transform;
        return turntable;
    }
}
