/*
 * Collects the ticked reasons and a free text about the player whose id Push puts into the bundle,
 * and sends them with XBlockCommand. The check marks' Active flags are themselves the selection: a
 * press flips one, OnEnter clears them all, and Send reads them back as indexes.
 */
namespace Tindaro.Game;

/// <summary>The form for reporting a player, which also blocks them.</summary>
public sealed class XReportView : XView
{
    public Button enterBtn = null!;
    public Button cancelBtn = null!;

    /// <summary>A reason's number is its position here; each button's first child is its check mark.</summary>
    public Button[] reasonBtns = [];

    public TextField input = null!;

    private List<int> reportReasons = [];
    private string? targetId;

    public static void Push(string userId) =>
        XGame.UIManager.Push(ViewNames.ReportView, XBundle.Create().SetString(BundleKeys.Id, userId));

    public override void Init()
    {
        base.Init();
        enterBtn.Clicked.Add(Send);
        cancelBtn.Clicked.Add(() =>
        {
            XGame.SendCommand<XPlayAudioCommand>(AudioKind.Click);
            XGame.UIManager.Pop();
        });
        // A press turns an inactive mark on, and the next press turns it off again; several
        // reasons can be ticked at once.
        Array.ForEach(reasonBtns, reason => reason.OnClickWithSound(() => MarkOf(reason).Active ^= true));
    }

    public override void OnEnter(XContext context)
    {
        base.OnEnter(context);
        targetId = context.Bundle.GetString(BundleKeys.Id);
        Array.ForEach(reasonBtns, reason => MarkOf(reason).Active = false);
        input.Text = "";
        XLog.Debug("将要举报的id是" + targetId);
    }

    private static SceneObject MarkOf(Button reason) => reason.Object.Children[0];

    private void Send()
    {
        XGame.SendCommand<XPlayAudioCommand>(AudioKind.Click);
        // With the first and fourth buttons ticked this gives [0, 3]. One tick or a text that is
        // not blank is enough to send, so spaces alone with no tick bring up the hint.
        reportReasons = [.. Enumerable.Range(0, reasonBtns.Length).Where(i => MarkOf(reasonBtns[i]).Active)];
        if (reportReasons.Count > 0 || !string.IsNullOrWhiteSpace(input.Text))
        {
            XGame.SendCommand<XBlockCommand>(targetId, reportReasons, input.Text);
        }
        else
        {
            XHintView.Push("cant_none_reason", 1.5f);
        }
    }
}
