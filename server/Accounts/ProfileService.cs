/*
 * Lets players change their own name and avatar, with call.PlayerId deciding whose row is written.
 * The single requests and the combined sync share the same two private methods, which check a
 * value, store it through Players and return what was stored.
 */
using Msg;

namespace Tindaro.Server;

/// <summary>Changes to the player's own name and avatar.</summary>
internal sealed class ProfileService(Players players) : IService
{
    private const int NameLength = 20;

    public void Map(Routes routes)
    {
        routes.Game<ReqChangeName>((call, request) => new RespChangeName { Name = Rename(call, request.Name) });
        routes.Game<ReqChangeAvatar>((call, request) => new RespChangeAvatar { Avatar = SetAvatar(call, request.Avatar) });
        routes.Game<ReqSyncUserInfo>(Sync);
    }

    private RespSyncUserInfo Sync(Call call, ReqSyncUserInfo request)
    {
        // An empty nickname leaves the name alone. The avatar has no such exception: an empty one
        // is not in the list and is refused.
        if (request.NickName.Length > 0)
        {
            Rename(call, request.NickName);
        }

        SetAvatar(call, request.AvatarUrl);
        return new();
    }

    private string Rename(Call call, string typed)
    {
        // The result of PublicLine is what gets stored and sent back, not the text as typed.
        var name = Input.PublicLine(typed, NameLength);
        players.Rename(call.PlayerId, name);
        return name;
    }

    private string SetAvatar(Call call, string avatar)
    {
        // A web address here would make every other player's game fetch whatever its owner chose.
        if (!Players.Avatars.Contains(avatar))
        {
            throw Refusal.BadInput("只能使用内置头像");
        }

        players.SetAvatar(call.PlayerId, avatar);
        return avatar;
    }
}
