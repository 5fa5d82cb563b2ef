/*
 * Comments fly one after another as a chain: OpenAt picks a starting index, OpenBarrage checks the
 * switch and stocks the pool, and Launch sends one item off. Once that item is far enough inside
 * the screen it raises ShowNextBarrage with its index plus one, and OnEvent launches the next. At
 * the end of the list the chain stops with m_nextIndex equal to the count, which is how
 * OnCommentAdded knows that a new comment must restart it. Items return to barragePools when their
 * flight completes or when HideBarrage clears the strip.
 */
namespace Tindaro.Game;

/// <summary>Plays a game's bullet comments once, on one line, and holds their switch, their input and sharing.</summary>
public sealed class XBarrageContent : XUIBehaviour
{
    private const int poolCount = 5;
    private const float FoldSeconds = 0.2f;

    public Label m_shareTxt = null!;
    public Label m_barrageTxt = null!;
    public TextField m_input = null!;
    public SceneObject m_startPoint = null!;
    public SceneObject m_endPoint = null!;
    public SceneObject m_OnImg = null!;
    public SceneObject m_offImg = null!;
    public SceneObject m_itemContent = null!;
    public XBarrageItem m_item = null!;

    /// <summary>
    /// Holds the items that are free to launch: Launch takes from the front, a finished flight
    /// returns to the back. An item must not be in here twice, or two comments would share it.
    /// </summary>
    private readonly List<XBarrageItem> barragePools = [];
    private int randowIndex;
    /// <summary>
    /// The index that the chain last asked for, whether or not a comment was there.
    /// </summary>
    private int m_nextIndex;
    private string _lastSent = "";

    private static IList<Barrage> Comments => XGame.GameModel.Barrages ?? [];

    private static bool IsOn => XGame.GameModel.BarrageIsOn;

    public override void Init()
    {
        base.Init();
        XLog.Debug("注册事件");
        RegisterEvent(GameEvents.CanShowBarrage);
        RegisterEvent(GameEvents.AddBarrage);
        RegisterEvent(GameEvents.ShowNextBarrage);
        RegisterEvent(GameEvents.RefreshCount);
        RegisterEvent(GameEvents.OnDanmuEditComplete);
        RegisterEvent(GameEvents.SendBarrageFailed);
        RefreshIsOnImg();
        m_input.EditEnded.Add(_ => SendInput());
    }

    public override void OnEvent(string eventName, XEventParams args)
    {
        // An event that arrives while this is hidden is dropped, not queued.
        if (!Object.ActiveInHierarchy)
        {
            return;
        }

        switch (eventName)
        {
            case GameEvents.CanShowBarrage:
                HideBarrage();
                OpenAt(0, isFirst: true);
                break;
            case GameEvents.AddBarrage:
                OnCommentAdded();
                break;
            case GameEvents.ShowNextBarrage:
                // Stored before ShowNext tests it, so the place is kept even if the list has run
                // out or the switch is off.
                m_nextIndex = args.GetArgv<int>(0);
                ShowNext(m_nextIndex);
                break;
            case GameEvents.OnDanmuEditComplete:
                SendInput();
                break;
            // The failed text comes back only into an empty line, so anything typed since the send
            // is kept.
            case GameEvents.SendBarrageFailed when m_input.Text.Length == 0:
                m_input.Text = _lastSent;
                break;
        }
    }

    public void RefreshIsOnImg()
    {
        ShowSwitch();
        m_input.Object.Scale = InputScale;
    }

    /// <summary>Takes every comment off the screen.</summary>
    public void HideBarrage()
    {
        foreach (var item in m_itemContent.GetAllInChildren<XBarrageItem>())
        {
            // This also cancels an item that is still waiting out its gap, which would otherwise
            // take off after the clearing.
            item.ResetData();
            if (!barragePools.Contains(item))
            {
                barragePools.Add(item);
            }
        }
    }

    /// <param name="isFirst">Whether the first comment starts without the usual gap.</param>
    public void OpenBarrage(bool isFirst)
    {
        if (!IsOn || Comments.Count == 0)
        {
            return;
        }

        // With 3 comments this stocks 3 items, with 40 it stops at 5. That does not cap the
        // flights, as Launch copies one more whenever the pool is empty.
        while (m_itemContent.Children.Count < Math.Min(poolCount, Comments.Count))
        {
            AddIdleItem();
        }

        Launch(randowIndex, isFirst);
    }

    public void ShowNext(int nextIndex)
    {
        XLog.Debug("ShowNext!!!");
        if (Object.Parent is { Active: true } && IsOn && nextIndex < Comments.Count)
        {
            Launch(nextIndex, isFirst: false);
        }
    }

    public void RecycleBarrage(XBarrageItem item)
    {
        Log.Info("回收弹幕");
        item.ResetData();
        item.Object.Active = false;
        barragePools.Add(item);
    }

    /// <summary>Sends what the input line holds, if anything; whether a line of blanks is a comment is the server's to say.</summary>
    public void SendInput()
    {
        var text = m_input.Text;
        if (text.Length > 0)
        {
            // Emptied before sending, because EditEnded and OnDanmuEditComplete both lead here and
            // the second call must find nothing to send.
            m_input.Text = "";
            OnSendBarrage(text);
        }
    }

    public void OnSendBarrage(string str)
    {
        XLog.Debug("发送弹幕：{0}", str);
        _lastSent = str;
        XGame.GameModel.SendBarrage(str);
    }

    public void OnBarrageClick()
    {
        XGame.GameModel.BarrageIsOn = !IsOn;
        // Has to come before TweenScale, since it kills the tweens of the input.
        ShowSwitch();
        m_input.Object.TweenScale(InputScale, FoldSeconds);
        if (IsOn)
        {
            // With 4 comments, a next index of 2 carries on from 2, while 4 is past the end and
            // starts over at 0.
            OpenAt(m_nextIndex < Comments.Count ? m_nextIndex : 0, isFirst: false);
        }
        else
        {
            HideBarrage();
        }
    }

    /// <param name="type">An <see cref="EGameMode"/>: Normal takes the server's word that it is over, others count turns.</param>
    public void OnShareClick(int type) => XInviteListView.Push(type, () => Share(type));

    // A draft was meant for this game, not for the next one.
    protected override void OnDisable() => m_input.Text = "";

    private static Vector2 InputScale => new(IsOn ? 1 : 0, 1);

    private static void Share(int type)
    {
        var (game, turns) = (XGame.GameModel, WatchView.Turns.Count);
        // Outside Normal mode the game counts as over once the turns reach Mode2Player, and the
        // count passed on is 0.
        var (isOver, count) = type == (int)EGameMode.GmNormal ? (game.IsOver, turns) : (turns >= XGame.GlobalsTable.Mode2Player, 0);
        XGame.SendCommand<XScreenShotCommand>(game.GameId, isOver ? ShareType.Watch : ShareType.Play, count);
    }

    private void ShowSwitch()
    {
        // A fold that is still running would go on writing the scale over the one that the caller
        // sets next.
        Tween.KillAll(m_input.Object);
        (m_OnImg.Active, m_offImg.Active) = (IsOn, !IsOn);
    }

    private void OnCommentAdded()
    {
        XLog.Debug("添加弹幕成功：{0}，{1}", m_nextIndex, Comments.Count);
        // At 4 comments and a next index of 3 the chain had run dry, so the new comment is
        // launched. At 5 and 3, comment 3 is still on its way in and will call for 4 itself.
        if (Comments.Count == 1)
        {
            OpenAt(0, isFirst: false);
        }
        else if (Comments.Count == m_nextIndex + 1)
        {
            ShowNext(m_nextIndex);
        }
    }

    // Where an earlier run had got to, perhaps in another game, must not decide whether a new comment flies.
    private void OpenAt(int index, bool isFirst)
    {
        randowIndex = m_nextIndex = index;
        OpenBarrage(isFirst);
    }

    private void AddIdleItem() => barragePools.Add(m_item.Copy(m_itemContent));

    private void Launch(int index, bool isFirst)
    {
        if (barragePools.Count == 0)
        {
            AddIdleItem();
        }

        var item = barragePools[0];
        barragePools.RemoveAt(0);
        // UpadateUI goes first: it activates the object, without which DoMoveStart does nothing,
        // and stores the index that the delayed start is checked against.
        item.UpadateUI(index, Comments[index].Content, m_startPoint, m_endPoint);
        item.DoMoveStart(index, isFirst, () => RecycleBarrage(item));
    }
}
