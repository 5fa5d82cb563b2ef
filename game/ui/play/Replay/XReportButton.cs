namespace Tindaro.Game;

/// <summary>Opens the report form for a player.</summary>
public sealed class XReportButton : Component
{
    public string id = "";

    /// <summary>Whether it is about the author of the joined chain's last turn.</summary>
    public bool UseLastRecord;

    private Button btn = null!;

    protected override void OnFirstFrame()
    {
        btn = Object.Require<Button>();
        btn.Clicked.Add(Report);
        if (UseLastRecord)
        {
            id = XGame.GameModel.LastRecord?.AuthorId() ?? "";
        }
    }

    private void Report()
    {
        XGame.SendCommand<XPlayAudioCommand>(AudioKind.Click);
        XReportView.Push(id);
    }
}
