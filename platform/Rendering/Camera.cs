using System.Numerics;

namespace Platform;

/// <summary>
/// Draws the scene as seen along its transform's forward (+Z) with +X to the right of the picture,
/// onto the screen or into <see cref="TargetTexture"/>. Screen points are pixels from the top-left
/// corner of the target, like <see cref="Input.PointerPosition"/>. Cameras draw in order of
/// <see cref="Depth"/>, those with a target texture before those on the screen.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";
    private static readonly Vector2 FallbackScreen = new(1280, 720);

    public CameraProjection Projection { get; set; } = CameraProjection.Perspective;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the height of the view in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public ViewportRect Rect { get; set; } = ViewportRect.Full;
    public float Depth { get; set; }
    public CameraClearMode ClearMode { get; set; } = CameraClearMode.Color;
    public Color BackgroundColor { get; set; } = new(0.62f, 0.76f, 0.90f);

    /// <summary>Layers drawn: bit n set draws objects on layer n.</summary>
    public int CullingMask { get; set; } = -1;

    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The live camera tagged <see cref="MainCameraTag"/>, else the screen camera drawn first; null when there is none.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? first = null;
            var cameras = RenderWorld.Cameras;
            for (var i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if (c.SceneObject.CompareTag(MainCameraTag)) return c;
                if (c.TargetTexture == null && (first == null || c.Depth < first.Depth)) first = c;
            }
            return first;
        }
    }

    public static IReadOnlyList<Camera> AllCameras => RenderWorld.Cameras;

    /// <summary>Size in pixels of what the camera draws onto: its texture, else the screen.</summary>
    public Vector2 TargetSize
    {
        get
        {
            if (TargetTexture != null) return new Vector2(TargetTexture.Width, TargetTexture.Height);
            var screen = Input.ScreenSize;
            return screen.X > 0 && screen.Y > 0 ? screen : FallbackScreen;
        }
    }

    /// <summary>The camera's rectangle in target pixels: x, y of its top-left corner, then width and height.</summary>
    public Vector4 PixelRect
    {
        get
        {
            var size = TargetSize;
            return new Vector4(Rect.X * size.X, Rect.Y * size.Y, MathF.Max(1f, Rect.Width * size.X), MathF.Max(1f, Rect.Height * size.Y));
        }
    }

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Z / r.W;
        }
    }

    /// <summary>World to camera space: x right, y up, z the distance in front.</summary>
    public Matrix4x4 ViewMatrix => CameraMath.View(Transform.Position, Transform.Rotation);

    /// <summary>Camera space to clip space (row vectors, depth −w to w as OpenGL wants it).</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var near = MathF.Max(NearClip, 1e-4f);
            var far = MathF.Max(FarClip, near + 1e-3f);
            if (Projection == CameraProjection.Perspective) return CameraMath.Perspective(FieldOfView, Aspect, near, far);
            var halfHeight = MathF.Max(OrthographicSize, 1e-4f);
            return CameraMath.Orthographic(halfHeight * Aspect, halfHeight, near, far);
        }
    }

    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    /// <summary>Pixels from the target's top-left corner, and in z the distance in front of the camera (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var viewport = WorldToViewportPoint(world);
        var r = PixelRect;
        return new Vector3(r.X + viewport.X * r.Z, r.Y + viewport.Y * r.W, viewport.Z);
    }

    /// <summary>Fractions of the camera's rectangle from its top-left corner, and in z the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        var depth = Vector3.Dot(world - Transform.Position, Transform.Forward);
        return new Vector3(clip.X / w * 0.5f + 0.5f, 0.5f - clip.Y / w * 0.5f, depth);
    }

    /// <summary>The world point at a screen point and z = distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ray = ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var along = Vector3.Dot(ray.Direction, Transform.Forward);
        var originDepth = Vector3.Dot(ray.Origin - Transform.Position, Transform.Forward);
        return ray.GetPoint((screen.Z - originDepth) / MathF.Max(along, 1e-6f));
    }

    /// <summary>The ray from the near plane through a screen point (the pointer, for picking).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var r = PixelRect;
        return ViewportPointToRay(new Vector2((screen.X - r.X) / r.Z, (screen.Y - r.Y) / r.W));
    }

    public Ray ViewportPointToRay(Vector2 viewport)
    {
        Matrix4x4.Invert(ViewProjectionMatrix, out var inverse);
        var x = viewport.X * 2f - 1f;
        var y = 1f - viewport.Y * 2f;
        var near = Unproject(new Vector4(x, y, -1f, 1f), inverse);
        var far = Unproject(new Vector4(x, y, 1f, 1f), inverse);
        return new Ray(near, far - near);
    }

    protected internal override void WhenEnabled()
    {
        RenderWorld.Cameras.Add(this);
        RenderWorld.Arrivals.Add(this);
    }

    protected internal override void WhenDisabled() => RenderWorld.Cameras.Remove(this);

    private static Vector3 Unproject(Vector4 ndc, in Matrix4x4 inverse)
    {
        var p = Vector4.Transform(ndc, inverse);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }
}
