/*
 * Lets a developer paint into a private damage mask with the mouse and watch the result on screen.
 * On creation it makes two float textures of equal size, clears the mask and hands it to the
 * object's material. Each update then either draws a brush mark through the temporary texture or
 * copies the brush texture over the mask. The previews are painted only while the component is
 * enabled, and read a texture back only after it is marked changed.
 */
using System.Numerics;
using Platform;

namespace DamageSystem;

/// <summary>
/// Developer tool for trying the brush: hold the left mouse button over the object to paint into its mask at the
/// pointer, the right button to stamp the brush texture over the whole mask. Not part of any game flow.
/// </summary>
public sealed class TestGraphicBlitOnCollision : Component, IScreenPainter
{
    public Material? BrushMaterial;

    private MeshRenderer? _renderer;
    private RenderTexture? _mask;
    private RenderTexture? _temporary;
    private Texture? _brushTexture;
    private MaskPreview? _maskPreview;
    private MaskPreview? _temporaryPreview;

    int IScreenPainter.PaintOrder => 1000;

    protected override void WhenCreated()
    {
        _renderer = GetComponent<MeshRenderer>();
        _mask = new RenderTexture(PaintDamageController.MaskSize, PaintDamageController.MaskSize, RenderTextureFormat.RgbaFloat, depth: false, name: "Test mask");
        _temporary = new RenderTexture(_mask.Width, _mask.Height, RenderTextureFormat.RgbaFloat, depth: false, name: "Test temporary");
        // Brush marks add to what the mask holds, so leftover contents would show as scratches.
        Graphics.Blit(Texture2D.Solid(Color.Clear), _mask);
        _renderer?.Material?.SetTexture(PaintDamageController.LerpTexture, _mask);
        BrushMaterial?.SetTexture(PaintDamageController.MainTexture, _mask);
        _brushTexture = _renderer?.Material?.GetTexture(PaintDamageController.BrushTexture);
        _maskPreview = new MaskPreview(_mask);
        _temporaryPreview = new MaskPreview(_temporary);
    }

    protected override void WhenEnabled() => ScreenPainters.Add(this);

    protected override void WhenDisabled() => ScreenPainters.Remove(this);

    protected override void WhenUpdate()
    {
        if (_mask == null || _temporary == null) return;
        if (Input.IsHeld(MouseButton.Left)) PaintAtPointer();
        // Runs after the left button, so with both held the stamp replaces the mark just drawn.
        if (Input.IsHeld(MouseButton.Right) && _brushTexture != null)
        {
            Graphics.Blit(_brushTexture, _mask);
            _maskPreview?.MarkChanged();
        }
    }

    protected override void WhenDestroyed()
    {
        _mask?.Release();
        _temporary?.Release();
    }

    void IScreenPainter.Paint(IPainter2D painter)
    {
        // The second picture holds the mask as it was before the latest mark, so the two can be
        // compared side by side.
        _maskPreview?.Paint(painter, Vector2.Zero, 128f);
        _temporaryPreview?.Paint(painter, new Vector2(128f, 0f), 128f);
    }

    private void PaintAtPointer()
    {
        var camera = Camera.Main;
        if (camera == null || BrushMaterial == null) return;
        var ray = camera.ScreenPointToRay(Input.PointerPosition);
        if (!Physics.Raycast(ray.Origin, ray.Direction, out var hit)) return;
        // Only the position is set; size and roughness stay as the material holds them. A hit at
        // (0.25, 0.5) centres the mark on texel 256, 512.
        BrushMaterial.SetVector(PaintDamageController.Coordinate, new Vector4(hit.TextureCoord.X, hit.TextureCoord.Y, 0f, 0f));
        // The copy must come first: the brush reads the old mask from it while writing the new
        // one, as a texture can't reliably be both source and target.
        Graphics.Blit(_mask!, _temporary!);
        Graphics.Blit(_temporary!, _mask!, BrushMaterial);
        _renderer?.Material?.SetFloat(PaintDamageController.BrushStrength, 0f);
        _maskPreview?.MarkChanged();
        _temporaryPreview?.MarkChanged();
    }
}
