namespace Platform;

/// <summary>
/// Something with sizes for the layout to honour. A value below 0 means "no opinion"; among the
/// elements on one object the highest <see cref="LayoutPriority"/> with an opinion wins.
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
    int LayoutPriority { get; }

    /// <summary>Called children first, before any widths are set.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Called children first, after the widths are set and before any heights are.</summary>
    void CalculateLayoutInputVertical();
}
