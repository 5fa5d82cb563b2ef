/*
 * Fills in the rules for the current mode on each entry, so one view serves the different modes.
 * It sends CloseClub on entering and OpenClub on leaving, and the two must stay paired.
 */
namespace Tindaro.Game;

/// <summary>The rules of the current mode.</summary>
public sealed class XExplainView : XView
{
    public Button quitBtn = null!;
    public Label title = null!;
    public Label content = null!;

    public override void Init()
    {
        base.Init();
        quitBtn.OnClickWithSound(XGame.UIManager.Pop);
    }

    public override void OnEnter(XContext context)
    {
        base.OnEnter(context);
        // Story and drawing mode share the last text and its player number, as would a mode
        // without a case.
        content.Text = XGame.GameModel.Mode switch
        {
            EGameMode.GmNormal => Texts.Get("how_to_play_content1", XGame.GlobalsTable.Mode1Player),
            EGameMode.GmRealtime => Texts.Get("how_to_play_content3", XGame.GlobalsTable.PkTableNumber),
            _ => Texts.Get("how_to_play_content2", XGame.GlobalsTable.Mode2Player),
        };
        XGame.SendEvent(GameEvents.CloseClub);
    }

    public override void OnExit(XContext context)
    {
        XGame.SendEvent(GameEvents.OpenClub);
        base.OnExit(context);
    }
}
