using Msg;

namespace Tindaro.Server;

/// <summary>The requests whose answers never change: the notice, the version checks and the ping.</summary>
internal sealed class InfoService : IService
{
    private static readonly RespGameNotice Notice = new()
    {
        Id = "welcome-1",
        Title = "欢迎来到 Tindaro",
        Content = """
            画得好不好都没关系，猜歪了才最好玩！

            接龙要几位玩家轮流完成：先玩你的这一棒，过一会儿再回来看看结局。实时房间凑齐两个人就能开始。

            名字以“示例”开头的玩家和他们的作品是游戏自带的，不是真人，也不会接着玩下去。
            """,
    };

    public void Map(Routes routes)
    {
        routes.Data<ReqGameNotice>((_, _) => Notice).AllowAnybody();
        routes.Data<ReqMoreGames>((_, _) => new RespMoreGames());
        routes.Login<ReqResVersion>((_, _) => new RespResVersion { Code = Tables.ResourceVersion });
        routes.Game<ReqPing>((_, _) => new RespPing());

        // This server ships with its client, so there is never a newer one to offer.
        routes.Game<ReqCheckVersion>((_, _) => new RespCheckVersion());
        routes.Game<ReqUpdateAppUrl>((_, _) => new RespUpdateAppUrl());
    }
}
