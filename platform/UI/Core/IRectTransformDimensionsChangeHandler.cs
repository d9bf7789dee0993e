namespace Platform;

/// <summary>A component told when its rectangle's size changes (the parent was resized, the screen changed).</summary>
public interface IRectTransformDimensionsChangeHandler
{
    void OnRectTransformDimensionsChange();
}
