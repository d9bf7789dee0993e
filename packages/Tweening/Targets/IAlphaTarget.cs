namespace Tweening;

/// <summary>Anything with an opacity from 0 to 1 (a canvas group, an image, a label).</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
