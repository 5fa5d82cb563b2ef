using Msg;

namespace Tindaro.Server;

/// <summary>Tells a player where the live rooms are and lets them connect there.</summary>
internal sealed class DispatchService(RoomHall rooms, RoomPasses passes) : IService
{
    public void Map(Routes routes) => routes.Game<ReqDispatchRoom>(Dispatch);

    private RespDispatchRoom Dispatch(Call call, ReqDispatchRoom request)
    {
        if (request.RoomId != 0)
        {
            rooms.Get(request.RoomId).CheckSpaceFor(call.PlayerId);
        }

        passes.Issue(call.PlayerId, call.Token);
        return new() { Url = call.RoomAddress };
    }
}
