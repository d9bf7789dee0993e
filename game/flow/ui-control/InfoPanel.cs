/*
 * Copies the message from its settings into the label whenever the panel is set up; with no label
 * assigned, the text is skipped.
 */
using Orvane.UI.Panel;
using RichText;
using UI;

namespace Velmora.UI;

/// <summary>The info line: one short message.</summary>
public sealed class InfoPanel : Panel<InfoPanelSettigns>
{
    public RichTextLabel? messageLabel;

    public override ushort Id => (ushort)UIIDs.InfoPanel;

    public override void Setup(InfoPanelSettigns settings)
    {
        base.Setup(settings);
        if (messageLabel != null) messageLabel.Text = settings.Message;
    }
}
