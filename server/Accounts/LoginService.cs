using System.Text.RegularExpressions;
using Msg;

namespace Tindaro.Server;

/// <summary>Logins by guest id, store token and saved token.</summary>
internal sealed partial class LoginService(Credentials credentials, Players players) : IService
{
    private const int MinGuestIdLength = 16;
    private const int MaxGuestIdLength = 128;

    public void Map(Routes routes)
    {
        routes.Login<ReqLoginByGuest>(ByGuest).AllowAnybody();
        routes.Login<ReqLoginByTapTap>(ByStore).AllowAnybody();
        routes.Login<ReqLoginByToken>(ByToken).AllowAnybody();

        // There is nobody here to vouch for a WeChat code.
        routes.Login<ReqLoginByWechat>((_, _) => throw new Refusal(ErrCode.UnauthorizedErr, "本地服务器不支持微信登录")).AllowAnybody();
    }

    private RespLoginByGuest ByGuest(Call call, ReqLoginByGuest request) =>
        request.GuestId.Length is >= MinGuestIdLength and <= MaxGuestIdLength
            ? new() { User = Admit(call, credentials.OpenGuest(request.GuestId)) }
            : throw Refusal.BadInput();

    private RespLoginByTapTap ByStore(Call call, ReqLoginByTapTap request) =>
        AccessToken().Match(request.Token) is { Success: true, Groups: var parts }
            ? new() { User = Admit(call, credentials.OpenStoreAccount(parts["account"].Value, parts["secret"].Value)) }
            : throw Refusal.Unauthorized();

    private RespLoginByToken ByToken(Call call, ReqLoginByToken request) =>
        new() { User = Admit(call, credentials.OwnerOf(request.Token) ?? throw Refusal.Unauthorized(), request.Token) };

    private UserInfo Admit(Call call, string playerId, string? token = null)
    {
        call.Granted = (playerId, token ?? credentials.IssueToken(playerId));
        return players.Get(playerId);
    }

    /// <summary>The store's access token, bare or as a string inside the JSON text that the store wraps it in.</summary>
    [GeneratedRegex("""(^|")(?<account>[0-9a-fA-F]{8,128})\.(?<secret>[0-9a-fA-F]{16,128})("|$)""")]
    private static partial Regex AccessToken();
}
