using Platform;
using RichText;

namespace Velmora;

/// <summary>Lets the localization components set the rich-text label on the same object.</summary>
public sealed class LocalizedLabel : Component, ILocalizableLabel
{
    private RichTextLabel? _label;

    public string Text
    {
        get => Label?.Text ?? "";
        set
        {
            if (Label != null) Label.Text = value;
        }
    }

    private RichTextLabel? Label => _label ??= GetComponent<RichTextLabel>();
}
