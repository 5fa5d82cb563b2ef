using Google.Protobuf;

namespace Tindaro.Game;

/// <summary>A login that the platform starts, and that ends in one of the two callbacks of its latest send.</summary>
public abstract class XLoginMsgCommand<TReq, TResp> : XLoginSvrMsgCommand<TReq, TResp>
    where TReq : class, IMessage<TReq>, new()
    where TResp : class, IMessage<TResp>, new()
{
    // Statics of a generic class: each kind of login has its own pair.
    private static readonly AppLocal<Action?> OnResponseAction = new();
    private static readonly AppLocal<Action?> OnErrorAction = new();

    public override void OnError(int code, string msg)
    {
        base.OnError(code, msg);
        Fail();
    }

    protected static void Send<TCommand>(string credential, Action? success, Action? error)
        where TCommand : XLoginMsgCommand<TReq, TResp>, new()
    {
        (OnResponseAction.Value, OnErrorAction.Value) = (success, error);
        XGame.SendCommand<TCommand>(credential);
    }

    /// <summary>Takes the answer's user as the player; an answer without one is a failed login.</summary>
    protected static void Complete(UserInfo? user, bool adoptStoreAvatar)
    {
        if (user is null)
        {
            Fail();
            return;
        }

        XGame.UserModel.User = user;
        if (adoptStoreAvatar
            && user.AvatarUrl.StartsWith("http", StringComparison.Ordinal)
            && XGame.UserModel.m_taptapAvatarUrl is { Length: > 0 } storeAvatar
            && storeAvatar != user.AvatarUrl)
        {
            XGame.SendCommand<XSyncUserInfoCommand>(user.Name, storeAvatar);
        }

        OnResponseAction.Value?.Invoke();
    }

    protected static void Fail() => OnErrorAction.Value?.Invoke();

    protected override void OnDropped()
    {
        base.OnDropped();
        Fail();
    }
}
