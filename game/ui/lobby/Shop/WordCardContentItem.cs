/*
 * Shows an owned card with either its use or its stop button. The page must set data before it
 * calls Refresh; a tap only sends a command, and the buttons swap when UpdateEquipCard arrives.
 */
namespace Tindaro.Game;

/// <summary>A word card that the player owns, to use or stop using.</summary>
public sealed class WordCardContentItem : XUIBehaviour
{
    public WordCard data = null!;
    public Label nameText = null!;
    public Button useBtn = null!;
    public Button cancelBtn = null!;

    public void Refresh()
    {
        nameText.Text = data.Name;
        cancelBtn.Object.Active = XGame.UserModel.EquipCard.Contains(data.Key);
        useBtn.Object.Active = !cancelBtn.Object.Active;
    }

    public override void OnEvent(string eventName, XEventParams args) => Refresh();

    protected override void OnFirstFrame()
    {
        RegisterEvent(GameEvents.UpdateEquipCard);
        // Reads data at the tap, so one registration serves each card that a pooled row shows in
        // turn.
        useBtn.OnClickWithSound(() => XGame.SendCommand<XUseWordCardCommand>(data.Key));
        cancelBtn.OnClickWithSound(() => XGame.SendCommand<XCancelWordCardCommand>(data.Key));
    }
}
