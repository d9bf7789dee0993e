using Platform;
using RichText;

namespace Velmora.UI;

/// <summary>A pooled line of text.</summary>
public sealed class TextWidget : Component
{
    public RichTextLabel? label;

    public RichTextLabel? Label => label;
}
