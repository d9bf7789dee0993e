using System.Numerics;
using Ads;
using Platform;
using RichText;

namespace Velmora.Ads;

/// <summary>
/// The banner strip: a house advertisement's title, text and picture along one edge of the screen. It is
/// on screen while it has a card and nothing asks it to step aside.
/// </summary>
public sealed class AdBannerView : Component
{
    public RichTextLabel? titleLabel;
    public RichTextLabel? textLabel;
    public Image? illustration;
    public AdIllustrations? illustrations;

    /// <summary>The distance from the screen's edge, in reference pixels.</summary>
    public float edgeMargin = 16f;

    private readonly Action _localize;
    private bool _isSteppedAside;

    public AdBannerView() => _localize = ShowTexts;

    public AdCard? Card { get; private set; }

    /// <summary>Whether the provider wants the banner up (it has a card), whether or not it stands aside now.</summary>
    public bool IsWanted => Card != null;

    /// <summary>Whether it is on screen now.</summary>
    public bool IsVisible => SceneObject.ActiveSelf;

    public void Show(AdCard card, BannerPosition position)
    {
        Card = card;
        ShowTexts();
        illustrations?.Apply(illustration, card);
        var rect = GetComponent<RectTransform>();
        if (rect != null)
        {
            var anchor = position == BannerPosition.TopCenter ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0f);
            rect.AnchorMin = anchor;
            rect.AnchorMax = anchor;
            rect.Pivot = anchor;
            rect.AnchoredPosition = new Vector2(0, position == BannerPosition.TopCenter ? -edgeMargin : edgeMargin);
        }
        SceneObject.SetActive(!_isSteppedAside);
    }

    public void Hide()
    {
        Card = null;
        SceneObject.SetActive(false);
    }

    /// <summary>Takes the banner off screen while <paramref name="aside"/> holds, and puts a wanted one back after.</summary>
    public void SetStepAside(bool aside)
    {
        _isSteppedAside = aside;
        var visible = Card != null && !aside;
        if (SceneObject.ActiveSelf != visible) SceneObject.SetActive(visible);
    }

    // A banner stays up for a while, so it follows a change of language.
    protected override void WhenEnabled() => Localizator.OnLocalize += _localize;

    protected override void WhenDisabled() => Localizator.OnLocalize -= _localize;

    private void ShowTexts()
    {
        if (Card == null) return;
        if (titleLabel != null) titleLabel.Text = Card.Title.Localize();
        if (textLabel != null) textLabel.Text = Card.Text.Localize();
    }
}
