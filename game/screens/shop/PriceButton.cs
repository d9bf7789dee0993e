using System.Numerics;
using Platform;
using RichText;

namespace Velmora.Economic.UI;

/// <summary>
/// A buy button that carries its price. An affordable price is dark on the amber button; one the player
/// cannot pay turns the button dark with the price in a light red, readable either way. A refused
/// purchase shakes the button and flashes its price red, so the player sees at once that money is short.
/// </summary>
public sealed class PriceButton : Component
{
    public const float RefusalSeconds = 0.45f;
    private const float ShakeDistance = 14f;
    private const float ShakeTurns = 4f;

    public static readonly Color AffordableText = UiPalette.TextOnAccent;
    public static readonly Color UnaffordableText = Color.FromBytes(0xFF, 0x9A, 0x8C);
    private static readonly Color FlashText = Color.FromBytes(0xFF, 0x4A, 0x3D);
    private static readonly Color FlashTint = Color.FromBytes(0xFF, 0x8C, 0x80);

    public Image? background;
    public RichTextLabel? priceLabel;

    /// <summary>Other texts on the button (a caption), coloured like the price's state.</summary>
    public RichTextLabel[] captions = [];

    private RectTransform? _rect;
    private Vector2 _restPosition;
    private float _refusalLeft;
    private bool _isAffordable = true;

    /// <summary>Whether the refusal's shake and flash are playing.</summary>
    public bool IsRefusing => _refusalLeft > 0f;

    public bool IsAffordable => _isAffordable;

    public void SetAffordable(bool affordable)
    {
        _isAffordable = affordable;
        if (background != null) background.Sprite = affordable ? UiStyle.ButtonAccent : UiStyle.Button;
        if (!IsRefusing) ShowRestColours();
    }

    /// <summary>Plays the refusal: a short shake of the button with the price flashing red, in real time.</summary>
    public void Refuse()
    {
        _rect ??= GetComponent<RectTransform>();
        if (!IsRefusing && _rect != null) _restPosition = _rect.AnchoredPosition;
        _refusalLeft = RefusalSeconds;
        Step(0f);
    }

    protected override void WhenUpdate()
    {
        if (IsRefusing) Step(Time.UnscaledDeltaTime);
    }

    protected override void WhenDisabled()
    {
        if (!IsRefusing) return;
        _refusalLeft = 0f;
        Step(0f);
    }

    private void Step(float elapsed)
    {
        _refusalLeft = MathF.Max(0f, _refusalLeft - elapsed);
        var left = _refusalLeft / RefusalSeconds;
        var progress = 1f - left;
        if (_rect != null)
        {
            var offset = MathF.Sin(progress * ShakeTurns * 2f * MathF.PI) * ShakeDistance * left;
            _rect.AnchoredPosition = _restPosition + new Vector2(offset, 0f);
        }
        if (!IsRefusing)
        {
            ShowRestColours();
            return;
        }
        if (priceLabel != null) priceLabel.Color = Color.Lerp(RestText, FlashText, left);
        if (background != null) background.Color = Color.Lerp(Color.White, FlashTint, left);
    }

    private Color RestText => _isAffordable ? AffordableText : UnaffordableText;

    private void ShowRestColours()
    {
        if (priceLabel != null) priceLabel.Color = RestText;
        foreach (var caption in captions) caption.Color = _isAffordable ? AffordableText : UiPalette.TextSecondary;
        if (background != null) background.Color = Color.White;
    }
}
