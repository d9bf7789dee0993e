/*
 * Holds the references to two texts and two labelled buttons and hands them out through getters,
 * with no behaviour of its own; each may be null, so the window that fills the block has to allow
 * for a missing part.
 */
using Platform;
using RichText;

namespace Velmora.UI.Widgets;

/// <summary>The parts of a question block inside a window, filled by that window.</summary>
public sealed class ConfirmWidget : Component
{
    public RichTextLabel? titleLabel;
    public RichTextLabel? descriptionLabel;
    public RichTextLabel? mainButtonLabel;
    public RichTextLabel? secondButtonLabel;
    public Button? mainButton;
    public Button? secondButton;

    public RichTextLabel? TitleLabel => titleLabel;
    public RichTextLabel? DescriptionLabel => descriptionLabel;
    public RichTextLabel? MainButtonLabel => mainButtonLabel;
    public RichTextLabel? SecondButtonLabel => secondButtonLabel;
    public Button? MainButton => mainButton;
    public Button? SecondButton => secondButton;
}
