using Ads;
using Platform;

namespace Velmora.Ads;

/// <summary>The pictures of the house advertisements, one per topic.</summary>
public sealed class AdIllustrations
{
    private readonly IReadOnlyDictionary<string, Sprite> _byTopic;

    public AdIllustrations(IReadOnlyDictionary<string, Sprite> byTopic) => _byTopic = byTopic;

    /// <summary>Shows the picture of the card's topic on <paramref name="image"/>, or hides the image when the topic has none.</summary>
    public void Apply(Image? image, AdCard card)
    {
        if (image == null) return;
        var sprite = _byTopic.GetValueOrDefault(card.Topic);
        image.Sprite = sprite;
        image.SceneObject.SetActive(sprite != null);
    }
}
