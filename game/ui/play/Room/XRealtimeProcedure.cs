/*
 * Turns the events of a live turn into banners over the drawing. OnEvent hides whatever stands
 * there, then fills in the name the event calls for and lets Show bring up its banner and shrink
 * the picture. HideBanners undoes both, so one banner at most is up at a time. The events are
 * registered only while the object is enabled.
 */
namespace Tindaro.Game;

/// <summary>Announces the start and the end of each turn with a banner, into which the drawing shrinks.</summary>
public sealed class XRealtimeProcedure : XBehaviour
{
    private const float ShrunkScale = 0.5f;
    private const float ShrinkSeconds = 0.5f;

    private static readonly string[] s_events =
    [
        GameEvents.RealtimeGiveUp, GameEvents.RealtimeTimeOut, GameEvents.RealtimeSuccess,
        GameEvents.RealtimeStartSelect, GameEvents.RealtimeSelectOver, GameEvents.RealtimeDrawerLeave,
    ];

    public SceneObject pic = null!;
    public SceneObject NewRound = null!;
    public SceneObject TimeOut = null!;
    public SceneObject GiveUp = null!;
    public SceneObject Success = null!;
    public SceneObject DrawerLeave = null!;
    public Label drawerName = null!;
    public Label quitterName = null!;
    public Label leaverName = null!;
    public XPlayerInfo winner = null!;

    public override void OnEvent(string eventName, XEventParams args)
    {
        HideBanners();
        // RealtimeSelectOver has no case: the hiding above is all it needs, which clears the new
        // round's banner and gives the picture its full size back.
        switch (eventName)
        {
            case GameEvents.RealtimeStartSelect:
                drawerName.Text = LiveRoom.DrawerName;
                // Empties the last turn's hint, which XRealtimeView shows on this event.
                XGame.SendEvent(GameEvents.UpdateWord, "");
                Show(NewRound);
                break;
            case GameEvents.RealtimeGiveUp:
                quitterName.Text = LiveRoom.DrawerName;
                Show(GiveUp);
                break;
            case GameEvents.RealtimeTimeOut:
                Show(TimeOut);
                break;
            case GameEvents.RealtimeSuccess:
                Show(Success);
                winner.UpdateUI(XGame.RealtimeModel.GetUserInfoById(XGame.RealtimeModel.WinUserId).User);
                break;
            case GameEvents.RealtimeDrawerLeave:
                // The name comes with the event here, not from LiveRoom as for a new round or a
                // drawer who gives up.
                leaverName.Text = args.GetArgv<string>(0);
                Show(DrawerLeave);
                break;
        }
    }

    protected override void OnEnable()
    {
        Array.ForEach(s_events, RegisterEvent);
        HideBanners();
    }

    protected override void OnDisable() => Array.ForEach(s_events, name => XGame.RemoveEvent(name, this));

    private void HideBanners()
    {
        // A drawer who chooses at once must not leave the watchers with a picture that is still shrinking.
        Tween.KillAll(pic);
        pic.Scale = Vector2.One;
        NewRound.Active = TimeOut.Active = GiveUp.Active = Success.Active = DrawerLeave.Active = false;
    }

    private void Show(SceneObject banner)
    {
        banner.Active = true;
        // OutBack carries the scale slightly below 0.5 before it settles there, and Unscaled keeps
        // it moving while game time stands still.
        pic.TweenScale(new Vector2(ShrunkScale), ShrinkSeconds).WithEase(Ease.OutBack).Unscaled();
    }
}
