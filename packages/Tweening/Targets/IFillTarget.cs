namespace Tweening;

/// <summary>Anything drawn filled to a fraction from 0 to 1 (a progress bar image).</summary>
public interface IFillTarget
{
    float FillAmount { get; set; }
}
