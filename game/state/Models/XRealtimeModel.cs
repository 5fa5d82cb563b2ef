namespace Tindaro.Game;

/// <summary>The live room, from one entry to the next; leaving a room does not clear it.</summary>
public sealed class XRealtimeModel : XModel, IEventHandler
{
    /// <summary>The own canvas as it was when the drawing screen closed.</summary>
    public Texture? Picture { get; set; }

    /// <summary>How many of the own drawing steps have been sent to the room.</summary>
    public int LastPushDrawIndex { get; set; }

    public List<BattleUserInfo> RoommateList { get; } = [];

    /// <summary>The format version of the room's drawing.</summary>
    public int Version { get; set; }

    public int ResolutionRatio { get; set; }

    public List<string> ChatLog { get; } = [];

    /// <summary>The drawing steps that have been received and not yet replayed.</summary>
    public List<DrawItem> DrawItemList { get; } = [];

    public string? WinUserId { get; set; }

    /// <summary>Null or empty while nobody draws; a new drawer starts with no steps.</summary>
    public string? CurrentDrawerId
    {
        get;
        set
        {
            if (!string.IsNullOrEmpty(value))
            {
                DrawItemList.Clear();
            }

            field = value;
            XGame.SendEvent(GameEvents.UpdateUserInfo);
        }
    }

    /// <summary>When the current turn or break began, in UTC by the server's clock.</summary>
    public DateTime GameStartTime
    {
        get;
        set
        {
            field = value;
            XLog.Debug("游戏开始时间" + value);
        }
    }

    public override void Init()
    {
        base.Init();
        XGame.RegisterEvent(GameEvents.RealtimeChat, this);
    }

    public void Reset()
    {
        LastPushDrawIndex = 0;
        ChatLog.Clear();
        RoommateList.Clear();
        DrawItemList.Clear();
        XGame.SendEvent(GameEvents.RealtimeChat, Texts.Get("player_in_game", XGame.UserModel.User.Name));
    }

    public void OnEvent(string eventName, XEventParams args)
    {
        if (eventName == GameEvents.RealtimeChat)
        {
            ChatLog.Add(args.GetArgv<string>(0) ?? "");
        }
    }

    /// <summary>The member with that id, or else a stand-in named "?".</summary>
    public BattleUserInfo GetUserInfoById(string? id)
    {
        if (RoommateList.Find(member => member.User is { } user && user.UserId == id) is { } found)
        {
            return found;
        }

        Log.Error("未找到");
        return new BattleUserInfo { User = new UserInfo { Name = "?" } };
    }
}
