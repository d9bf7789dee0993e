using Platform;
using RichText;

namespace Velmora.UI;

/// <summary>A mission card with the name and the whole description; empty without a mission.</summary>
public class MissionInfoWidget : Component
{
    public RichTextLabel? titleLabel;
    public RichTextLabel? descriptionLabel;

    public IMission? Model { get; private set; }

    public virtual void Bind(IMission? mission)
    {
        Model = mission;
        if (titleLabel != null) titleLabel.Text = MissionTexts.Name(mission);
        if (descriptionLabel != null) descriptionLabel.Text = MissionTexts.Description(mission);
    }
}
