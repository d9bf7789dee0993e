/*
 * Shows what a finished mission paid, with the quest giver's portrait. Setup copies the settings
 * into whichever widgets are assigned and gives the button a handler made once in the constructor.
 * That handler only sends the event that sets the game state to Game; it does not hide the popup
 * itself.
 */
using Cysharp.Text;
using Orvane;
using Orvane.UI;
using Platform;
using RichText;
using UI;
using Velmora.Game;

namespace Velmora.Missions.UI;

/// <summary>The reward of a finished mission, with its quest giver; the button goes back to driving.</summary>
public sealed class MissionCompletedPopup : Window<MissionCompletedPopupSettings>
{
    public RichTextLabel? moneyRewardLabel;
    public RichTextLabel? reputationRewardLabel;
    public Image? characterIcon;
    public Button? button;

    private readonly Action _backToGame;

    public MissionCompletedPopup() => _backToGame = () => this.SendGlobalEvent(new GameStateSetEvent(GameState.Game));

    public override ushort Id => (ushort)UIIDs.MissionCompletedPopup;

    public override bool IsPopup => true;

    public override void Setup(MissionCompletedPopupSettings settings)
    {
        base.Setup(settings);
        button.SetOnClick(_backToGame);
        if (characterIcon != null)
        {
            characterIcon.Sprite = settings.Character;
            // Set on every Setup, so an icon switched off for a giver without a portrait comes
            // back for the next one.
            characterIcon.Enabled = settings.Character != null;
        }
        // A reward of 250 becomes "250 <sprite index=0>", the tag being an inline picture in the
        // label.
        if (moneyRewardLabel != null) moneyRewardLabel.Text = ZString.Concat(settings.MoneyReward, " <sprite index=0>");
        if (reputationRewardLabel != null) reputationRewardLabel.Text = ZString.Concat(settings.ReputationReward, " <sprite index=1>");
    }
}
