using System.Numerics;
using Platform;

namespace DamageSystem;

/// <summary>
/// Scratches the car's paint where it scrapes along something: each scrape draws a brush mark into a float mask at the
/// texture coordinate of the body surface there, and the body material blends to bare metal by that mask. Hard hits
/// also throw debris. Panels that come loose stop scratching the body.
/// </summary>
public class PaintDamageController : Component, IScreenPainter
{
    public static readonly string MainTexture = "_MainTex";
    public static readonly string LerpTexture = "_LerpMap";
    public static readonly string BrushTexture = "_BrushTex";
    public static readonly string BrushStrength = "_BrushStrength";
    public static readonly string Coordinate = "_Coordinate";
    public static readonly string NoiseStrength = "_NoiseStrength";
    public static readonly string BrushScale = "_BrushScale";

    public const int MaskSize = 1024;
    public const string DebugLabel = "Paint controller's debug mask";

    private const float MinScratchSpeed = 0.01f;
    private const float RayStrength = 0.1f;
    private const float MaxBoxStrength = 5f;
    private const float RayLength = 5f;
    private const float BoxLength = 0.5f;
    private const float BoxBackOff = 0.15f;
    private static readonly Vector3 BoxHalfExtents = new(0.15f, 1f, 0.1f);

    private readonly Action<IBreakable, Collision> _onPanelCollide;
    private readonly Action<IBreakable> _onPanelBroken;
    private readonly List<PhysicsBreakablePart> _subscribed = new();
    private MaskPreview? _preview;

    public List<PhysicsBreakablePart> BreakableParts = new();
    public Material? DrawMaterial;
    public Material? MainMaterial;
    public bool UseRaycast;
    public bool DebugMask;

#pragma warning disable IDE1006 // Authored field names.
    public Rigidbody? mainRigidbody;
    public ParticleSystem? bodyPartsParticles;
#pragma warning restore IDE1006

    private Particle[] _particles = new Particle[64];
    private RenderTexture? _renderTexture;
    private RenderTexture? _tempTexture;
    private RaycastHit _hit;
    private readonly RaycastHit[] _hits = new RaycastHit[3];
    private bool _isDisabled;

    public PaintDamageController()
    {
        _onPanelCollide = (_, collision) => DrawScratch(collision);
        _onPanelBroken = OnPanelBroken;
    }

    /// <summary>Raised for every brush mark drawn, with its texture coordinate and strength.</summary>
    public event Action<Vector2, float>? Scratched;

    /// <summary>The damage mask the body material reads; null before the controller wakes.</summary>
    public RenderTexture? Mask => _renderTexture;

    public bool IsDamageDisabled => _isDisabled;

    int IScreenPainter.PaintOrder => 1000;

    public void SetDisableDamage(bool disabled) => _isDisabled = disabled;

    protected override void WhenCreated()
    {
        mainRigidbody ??= GetComponent<Rigidbody>();
        _renderTexture = new RenderTexture(MaskSize, MaskSize, RenderTextureFormat.RgbaFloat, depth: false, name: "Paint damage mask");
        // Undamaged paint reads zero from the mask; a new GPU texture is not guaranteed to start cleared.
        Graphics.Blit(Texture2D.Solid(Color.Clear), _renderTexture);
        MainMaterial?.SetTexture(LerpTexture, _renderTexture);
        foreach (var part in BreakableParts)
        {
            if (part == null || _subscribed.Contains(part)) continue;
            part.OnCollide += _onPanelCollide;
            part.OnBroken += _onPanelBroken;
            _subscribed.Add(part);
        }
    }

    protected override void WhenEnabled()
    {
        if (DebugMask) ScreenPainters.Add(this);
    }

    protected override void WhenDisabled() => ScreenPainters.Remove(this);

    /// <summary>Attached panels ride on the body, so a panel striking something is the body's hit too.</summary>
    protected override void WhenCollisionEnter(Collision collision) => ThrowDebris(collision);

    protected override void WhenCollisionStay(Collision collision)
    {
        // A panel's own contacts come through its callback instead, so each scrape is drawn once.
        if (!FromPanel(collision)) DrawScratch(collision);
    }

    /// <summary>Finds the body surface behind the contact and draws a scratch at its texture coordinate.</summary>
    public void DrawScratch(Collision collision)
    {
        if (_isDisabled || collision.ContactCount == 0) return;
        var speed = collision.RelativeVelocity.Length();
        if (!(speed > MinScratchSpeed)) return;
        var p = collision.GetContact(0).Point;
        var v = (mainRigidbody != null ? mainRigidbody.Position : Transform.Position) - p;
        v.Y += GameRandom.Range(-0.1f, 0.1f);
        if (v.LengthSquared() < 1e-10f) return;
        if (UseRaycast)
        {
            if (Physics.Raycast(p - v, v, out _hit, RayLength, DamageLayers.ScratchMask)) DrawScratch(_hit.TextureCoord, RayStrength);
            return;
        }
        Array.Clear(_hits);
        var direction = Vector3.Normalize(v);
        Physics.BoxCastNonAlloc(p - direction * BoxBackOff, BoxHalfExtents, direction, _hits, Quaternion.Identity, BoxLength, DamageLayers.ScratchMask);
        var strength = MathF.Min(speed, MaxBoxStrength);
        for (var i = 0; i < _hits.Length; i++)
            if (_hits[i].Collider != null) DrawScratch(_hits[i].TextureCoord, strength);
    }

    /// <summary>Adds one brush mark to the mask at <paramref name="texturePosition"/>; its size and roughness grow with <paramref name="strength"/>.</summary>
    public void DrawScratch(Vector2 texturePosition, float strength)
    {
        if (_renderTexture == null || DrawMaterial == null) return;
        // The copy keeps the mask's float format, so faint marks are not rounded away at every draw.
        _tempTexture = RenderTexture.GetTemporary(_renderTexture.Width, _renderTexture.Height, _renderTexture.Format);
        DrawMaterial.SetFloat(NoiseStrength, MathF.Min(GameRandom.Range(0f, 0.007f) * strength, 0.01f));
        DrawMaterial.SetVector(Coordinate, new Vector4(texturePosition.X, texturePosition.Y, 0f, 0f));
        DrawMaterial.SetVector(BrushScale, new Vector4(GameRandom.Range(0.01f, 1f) * strength, GameRandom.Range(0.05f, 0.6f) * strength, 0f, 0f));
        Graphics.Blit(_renderTexture, _tempTexture);
        Graphics.Blit(_tempTexture, _renderTexture, DrawMaterial);
        RenderTexture.ReleaseTemporary(_tempTexture);
        _tempTexture = null;
        _preview?.MarkChanged();
        Scratched?.Invoke(texturePosition, strength);
    }

    protected override void WhenDestroyed()
    {
        foreach (var part in _subscribed)
        {
            part.OnCollide -= _onPanelCollide;
            part.OnBroken -= _onPanelBroken;
        }
        _subscribed.Clear();
        DrawMaterial?.SetVector(Coordinate, Vector4.Zero);
        DrawMaterial?.SetVector(BrushScale, Vector4.Zero);
        ScreenPainters.Remove(this);
        _renderTexture?.Release();
    }

    void IScreenPainter.Paint(IPainter2D painter)
    {
        if (_renderTexture == null) return;
        painter.DrawText(DebugLabel, Vector2.Zero, 16f, Color.White);
        (_preview ??= new MaskPreview(_renderTexture)).Paint(painter, new Vector2(0f, 32f), 128f);
    }

    /// <summary>A hard hit throws debris from the contact point, back along the impact and carried along with the car.</summary>
    private void ThrowDebris(Collision collision)
    {
        var debris = bodyPartsParticles;
        if (debris == null || collision.ContactCount == 0) return;
        var t = debris.Transform;
        t.Position = collision.GetContact(0).Point;
        var pitch = t.EulerAnglesWorld.X;
        var back = -collision.RelativeVelocity;
        if (back.LengthSquared() > 1e-8f)
        {
            t.Rotation = Transform.LookRotation(Vector3.Normalize(back), t.Up);
            var angles = t.EulerAnglesWorld;
            t.EulerAnglesWorld = angles with { X = pitch };
        }
        var a = collision.RelativeVelocity.Length() * 0.1f;
        if (a <= 0.85f) return;
        var bursts = debris.Bursts.Count;
        debris.ClearBursts();
        for (var i = 0; i < bursts; i++) debris.AddBurst(i * 0.1f, GameRandom.Range((int)(a * 7f), (int)(a * 15f) + 1));
        debris.ShapeRadius = a;
        if (_particles.Length < debris.MaxParticles) _particles = new Particle[debris.MaxParticles];
        var count = debris.GetParticles(_particles);
        var carVelocity = mainRigidbody?.Velocity ?? Vector3.Zero;
        for (var i = 0; i < count; i++) _particles[i].Velocity = carVelocity;
        debris.SetParticles(_particles, count);
        debris.Play();
    }

    private bool FromPanel(Collision collision) => collision.ThisCollider.GetComponent<PhysicsBreakablePart>() != null;

    private void OnPanelBroken(IBreakable broken)
    {
        if (broken is not PhysicsBreakablePart part || !_subscribed.Remove(part)) return;
        part.OnCollide -= _onPanelCollide;
        part.OnBroken -= _onPanelBroken;
    }
}
