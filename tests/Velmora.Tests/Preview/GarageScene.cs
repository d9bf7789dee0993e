using System.Numerics;
using Orvane;
using OrbitCamera;
using Platform;
using Velmora.Cameras;
using Velmora.Cars;
using Velmora.Tests.Kit;
using Orbit = OrbitCamera.OrbitCamera;

namespace Velmora.Tests.Preview;

/// <summary>
/// The garage part of the menu scene: a turntable spot, a default view of it, an orbit camera, the real
/// camera under a brain and a full-screen drag surface; a spawn factory with a test template for every
/// catalogue car; and the menu's systems in their batches (save; cars, preview and upgrades).
/// </summary>
internal sealed class GarageScene
{
    public static readonly Vector3 CarCentre = new(0f, 0.6f, 0f);
    public static readonly Vector3 DefaultCameraPosition = new(0f, 2.5f, -6f);
    public static readonly Vector2 ScreenSize = new(1920, 1080);

    private readonly Dictionary<ObjectsId, SceneTemplate> _templates = new();
    private Vector2 _pointer;

    private GarageScene(GameWorld world, ScriptableCar[] cars)
    {
        World = world;
        world.Host.ScriptedInput.ScreenSize = ScreenSize;
        SpawnPoint = new SceneObject("CarSpawnPoint").Transform;
        var centre = new SceneObject("CarCentre", SpawnPoint).Transform;
        centre.LocalPosition = CarCentre;

        var defaultView = new SceneObject("DefaultCamera");
        defaultView.Transform.Position = DefaultCameraPosition;
        DefaultCamera = defaultView.AddComponent<FixedCamera>();
        DefaultCamera.LookAt = centre;
        // Authored off, so the brain never shows it before the preview camera system has taken charge of it.
        var orbit = new SceneObject("PreviewCamera");
        orbit.SetActive(false);
        PreviewCamera = orbit.AddComponent<Orbit>();
        PreviewCamera.Enabled = false;
        orbit.SetActive(true);
        PreviewCamera.Priority = 10;
        PreviewCamera.TargetOffset = CarCentre;
        var view = new SceneObject("MainCamera");
        view.AddComponent<Camera>();
        Brain = view.AddComponent<CameraBrain>();

        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var surface = new SceneObject("DragSurface", canvas.Transform).AddComponent<RectTransform>();
        surface.StretchToParent();
        surface.AddComponent<Image>().Color = Color.Clear;
        surface.AddComponent<CameraKostyl>();

        Factory = new FactorySpawn();
        foreach (var car in cars)
        {
            var id = Enum.Parse<ObjectsId>(car.TemplateId);
            if (_templates.ContainsKey(id)) continue;
            var template = new SceneTemplate(car.TemplateId, root =>
            {
                root.AddComponent<EntityMono>();
                root.AddComponent<PreviewCarWrapper>();
            });
            _templates[id] = template;
            Factory.Nodes.Add(new ObjectsSpawnNode((ushort)id, template, 1));
        }
    }

    public GameWorld World { get; }
    public Transform SpawnPoint { get; }
    public FixedCamera DefaultCamera { get; }
    public Orbit PreviewCamera { get; }
    public CameraBrain Brain { get; }
    public FactorySpawn Factory { get; }
    public DataCarPreview Preview => World.Core.Get<DataCarPreview>()!;

    /// <summary>What the player sees: the real camera's placement.</summary>
    public Transform View => Brain.Transform;

    public CameraPose DefaultPose => CameraPose.LookingAt(DefaultCameraPosition, CarCentre);

    /// <summary>Starts the garage with <paramref name="owned"/> (the first car when not given) as the cars every new player owns.</summary>
    public static GarageScene Start(GameWorld world, ScriptableCar[] cars, ScriptableCar[]? owned = null)
    {
        LocalStorage.ChoosedCar = null;
        var scene = new GarageScene(world, cars);
        Func<object>[] data =
        [
            () => Wrapper<DataCarsWrapper>(w => { w.Values = cars; w.Owned = [.. owned ?? [cars[0]]]; }),
            () => Wrapper<DataCarPreviewWrapper>(w => { w.data.SpawnPoint = scene.SpawnPoint; w.data.PreviewCamera = scene.PreviewCamera; }),
            () => Wrapper<DataCameraWrapper>(w => w.data.DefaultCamera = scene.DefaultCamera),
            () => new DataCar { Id = CarId.VAZ_2106 },
            () => new DataCarPreview(),
            () => new DataCarUpgrade(),
        ];
        world.StartScene(data,
            // The factory heads the first batch: the frame, and the place after the managers, of the modules phase.
            () => [scene.Factory, new SaveLoadSystem()],
            () => [new CarsManagingSystem(), new CarsSaveLoadSystem(), new CarPreviewSpawnSystem(), new CarPreviewManagingSystem(),
                new CarPreviewCameraSystem(), new CarUpgradeManagingSystem(), new CarUpgradeSyncSystem(), new CarUpgradeSaveLoadSystem()]);
        return scene;
    }

    public void Send<T>(T arguments) => World.Core.SendGlobalEvent(arguments);

    /// <summary>The preview entity's scene object.</summary>
    public SceneObject PreviewObject => ((EntityMono)Preview.CurrentEntity!).SceneObject;

    public T OnPreview<T>() where T : class => Preview.CurrentEntity!.Get<T>()!;

    public int IdleCopiesOf(ObjectsId id) => World.Core.Get<PoolSceneObject>()!.CountOf(_templates[id]);

    /// <summary>Presses on the drag surface in the middle of the screen.</summary>
    public void Press()
    {
        _pointer = ScreenSize / 2f;
        World.Host.ScriptedInput.MovePointer(_pointer);
        World.Host.RunFrames(1);
        World.Host.ScriptedInput.Hold(MouseButton.Left);
        World.Host.RunFrames(1);
    }

    /// <summary>Drags by <paramref name="pixels"/> (x right, y up) in even steps, one per frame.</summary>
    public void DragBy(Vector2 pixels, int frames = 10)
    {
        var from = _pointer;
        for (var i = 1; i <= frames; i++)
        {
            // Window pixels grow downwards, so "up" is a smaller y.
            _pointer = from + new Vector2(pixels.X, -pixels.Y) * (i / (float)frames);
            World.Host.ScriptedInput.MovePointer(_pointer);
            World.Host.RunFrames(1);
        }
    }

    public void Release()
    {
        World.Host.ScriptedInput.Release(MouseButton.Left);
        World.Host.RunFrames(1);
    }

    private static T Wrapper<T>(Action<T> author) where T : ComponentWrapper, new()
    {
        var holder = new SceneObject(typeof(T).Name);
        var wrapper = holder.AddComponent<T>();
        author(wrapper);
        return wrapper;
    }
}
