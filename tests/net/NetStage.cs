using Kestrom;
using Msg;

namespace Tindaro.Tests;

/// <summary>The networking, the models and the overlays above empty stand-in screens, with a wall clock that stands still.</summary>
public sealed class NetStage : Stage, IEventHandler
{
    public const string OwnId = "me";

    public NetStage(bool hasHttpClient = true)
        : this(new StillClock())
    {
        if (hasHttpClient)
        {
            Do(() => XGame.NetManager.CreateHttpClient(Peer.Address, "key", "channel"));
        }
    }

    private NetStage(StillClock clock)
        : base(new StageOptions { Time = clock })
    {
        WallClock = clock;
        Do(() =>
        {
            TindaroGame.Install();
            DatasResource.Load();
            Ui.Scene([OverlayTemplates.Toast(), OverlayTemplates.NetMask()]).SetParent(App.Root);
            DrawingServices.Build().SetParent(App.Root);
            RegisterScreens();
            RegisterNotices();
            Array.ForEach(typeof(GameEvents).GetFields(), name => XGame.RegisterEvent(name.Name, this));
            XGame.UserModel.User = new UserInfo { UserId = OwnId, Name = "我", AvatarUrl = "local_1" };
            XGame.UIManager.Push(ViewNames.StartView);
        });
        Frames();
    }

    public ScriptedPeer Peer { get; } = new();

    public StillClock WallClock { get; }

    public List<(string Name, object? Value)> Events { get; } = [];

    /// <summary>The screens on the stack, the top one last.</summary>
    public string Screens => Get(() => string.Join(' ', ViewNames.All
        .Where(XGame.UIManager.IsOpen)
        .OrderBy(name => name == XGame.UIManager.GetTopView())));

    public string DialogText => Get(() => XGame.UIManager.IsOpen(ViewNames.PopUpView) ? XPopUpView.Instance.contentText.Text : "");

    public bool IsMasked => Get(XNetMaskView.IsOpen);

    public string LogText => string.Join('\n', Devices.LogLines.Select(line => line.Message));

    /// <summary>Sends a command and runs frames until it, and whatever it sends in turn, has been answered.</summary>
    public void Ask<T>(params object?[] body)
        where T : XCommand, new()
    {
        Do(() => XGame.SendCommand<T>(body));
        Settle();
    }

    // Each request takes a frame or two, however slow the machine is.
    public void Settle() => Frames(10);

    /// <summary>Dispatches a quick match and waits for its request to reach the room server.</summary>
    public ScriptedPeer.Link Knock()
    {
        var before = Peer.Links.Count;
        Peer.Answer(new RespDispatchRoom { Url = Peer.RoomAddress });
        Ask<XDispatchRoomMsgCommand>(0, XDispatchRoomMsgCommand.PlayRealtimeType.QuickStart);
        Until(() => Peer.Links.ElementAtOrDefault(before)?.Received(ECSRoomMsg.CsJoinClassic).Count == 1);
        return Peer.Links.Last();
    }

    /// <summary>Takes a seat in a room with "ann".</summary>
    public ScriptedPeer.Link EnterRoom()
    {
        var link = Knock();
        link.Send(ESCRoomMsg.ScJoinClassic, new SCJoinClassic { RoomId = 7, Info = { Member(OwnId, "我"), Member("ann", "安") } });
        Until(() => !IsMasked);
        Events.Clear();
        return link;
    }

    /// <summary>Waits until every frame that the link has sent so far has been handled.</summary>
    public void CatchUp(ScriptedPeer.Link link)
    {
        var mark = (GameEvents.UpdateWord, (object?)Guid.NewGuid().ToString());
        link.Send(ESCRoomMsg.ScUpdateWord, new SCUpdateWord { Word = $"{mark.Item2}" });
        Until(() => Events.Remove(mark));
    }

    public static BattleUserInfo Member(string id, string name) => new() { User = new UserInfo { UserId = id, Name = name } };

    public void OnEvent(string eventName, XEventParams args) => Events.Add((eventName, args.GetArgv(0)));

    public override void Dispose()
    {
        base.Dispose();
        Peer.Dispose();
    }

    private static void RegisterScreens()
    {
        foreach (var name in ViewNames.All)
        {
            XUIInfo.RegisterInfo(ViewNames.Folder + name, Ui.CanvasName);
            if (name != ViewNames.PopUpView)
            {
                Resources.Register(ViewNames.Folder + name, () => new Template(() => new SceneObject(name).Add<EmptyView>().Object));
            }
        }
    }

    private static void RegisterNotices()
    {
        var handlers = typeof(XNetManager).Assembly.GetTypes().Where(type => !type.IsAbstract);
        foreach (var handler in handlers.Where(type => type.IsAssignableTo(typeof(IHandleNotifyMsg))))
        {
            XSocketMiddleware.RegisterNotifyMsg((IHandleNotifyMsg)Activator.CreateInstance(handler)!);
        }
    }

    public sealed class StillClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = DateTimeOffset.FromUnixTimeSeconds(1_800_000_000);

        public override DateTimeOffset GetUtcNow() => Now;
    }

    /// <summary>A screen that only remembers what it was handed.</summary>
    public sealed class EmptyView : XView
    {
        public XBundle Bundle { get; private set; } = XBundle.Create();

        public override void OnEnter(XContext context)
        {
            base.OnEnter(context);
            Bundle = context.Bundle;
        }
    }
}
