using System.Numerics;
using OrbitCamera;
using Platform;
using Velmora.Cameras;
using Orbit = OrbitCamera.OrbitCamera;

namespace Velmora.Scenes.Showroom;

/// <summary>
/// The garage's 3D view behind the menu's windows: the showroom with its turntable, a resting view that
/// shows the car to the right of the garage's side card, an orbit camera for dragging round the car,
/// the real camera under a brain that blends between the two, and the drag surface beneath the windows.
/// </summary>
public static class Showroom
{
    /// <summary>Height above the plate of the point the views look at: about the middle of a car.</summary>
    public static readonly Vector3 CarCentre = new(0f, 0.7f, 0f);

    private static readonly Vector3 RestingPosition = new(-6.3f, 2.25f, 7.6f);

    // How far to the left of the car the resting view aims, so the car stands clear of the side card.
    private const float RestingShift = 1.9f;

    public static ShowroomRig Build()
    {
        var root = new SceneObject("Showroom");
        ShowroomRoom.Build(root.Transform);
        var key = new SceneObject("Key Light", root.Transform);
        key.Transform.Rotation = Transform.LookRotation(Vector3.Normalize(new Vector3(0.3f, -1f, -0.55f)), Vector3.UnitZ);
        var light = key.AddComponent<Light>();
        light.Color = new Color(1f, 0.95f, 0.88f);
        light.Intensity = 0.78f;
        key.AddComponent<ShowroomLighting>();
        var turntable = Turntable.Create(root.Transform);

        var rig = new ShowroomRig
        {
            Turntable = turntable,
            DefaultCamera = RestingView(root.Transform, turntable.SpawnPoint),
            PreviewCamera = OrbitView(root.Transform),
        };
        MainCamera();
        DragSurface();
        turntable.HoldWhileLive = rig.PreviewCamera;
        return rig;
    }

    private static FixedCamera RestingView(Transform parent, Transform spawnPoint)
    {
        var centre = spawnPoint.Position + CarCentre;
        var towardsCar = centre - RestingPosition;
        var facing = Transform.LookRotation(towardsCar, Vector3.UnitY);
        var aim = new SceneObject("Resting View Aim", parent);
        var view = new SceneObject("Default Camera", parent);
        var camera = view.AddComponent<FixedCamera>();
        camera.LookAt = aim.Transform;
        var framing = view.AddComponent<ShowroomFraming>();
        framing.BaseDistance = towardsCar.Length();
        framing.Frame(spawnPoint, CarCentre, towardsCar, aim.Transform, -Vector3.Transform(Vector3.UnitX, facing) * RestingShift);
        return camera;
    }

    private static Orbit OrbitView(Transform parent)
    {
        // Authored off, so the brain never shows it before the preview camera system takes charge of it.
        var view = new SceneObject("Preview Camera", parent);
        view.SetActive(false);
        var orbit = view.AddComponent<Orbit>();
        orbit.Enabled = false;
        view.SetActive(true);
        orbit.Priority = 10;
        orbit.TargetOffset = CarCentre;
        // Like the resting view, the orbit keeps the car clear of the garage's side card.
        orbit.SideShift = RestingShift;
        orbit.MinPitch = 2f;
        orbit.MaxPitch = 42f;
        orbit.MinDistance = 4.5f;
        orbit.MaxDistance = 11f;
        orbit.Damping = 0.15f;
        return orbit;
    }

    private static void MainCamera()
    {
        var obj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 36f;
        camera.NearClip = 0.2f;
        camera.FarClip = 150f;
        camera.BackgroundColor = Color.FromBytes(0x0C, 0x0F, 0x16);
        obj.AddComponent<CameraBrain>().BlendTime = 0.9f;
    }

    /// <summary>A clear full-screen area on a canvas beneath the windows: pressing where no window is drags the view.</summary>
    private static void DragSurface()
    {
        var canvas = new SceneObject("Showroom Drag Surface").AddComponent<Canvas>();
        canvas.SortOrder = -100;
        var surface = ScreenKit.Stretch("Surface", canvas.Transform);
        surface.AddComponent<Image>().Color = Color.Clear;
        surface.AddComponent<CameraKostyl>();
    }
}
