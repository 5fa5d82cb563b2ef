using Google.Protobuf;
using Msg;

namespace Tindaro.Server;

/// <summary>The requests of the four services by path, which follows from the name of the request's message.</summary>
internal sealed class Routes
{
    private readonly Dictionary<string, Route> _routes = [];

    public Route Login<T>(Func<Call, T, IMessage> handle)
        where T : IMessage<T>, new() => Add("loginsvr", handle);

    public Route Game<T>(Func<Call, T, IMessage> handle)
        where T : IMessage<T>, new() => Add("gamesvr", handle);

    public Route Social<T>(Func<Call, T, IMessage> handle)
        where T : IMessage<T>, new() => Add("socialsvr", handle);

    public Route Data<T>(Func<Call, T, IMessage> handle)
        where T : IMessage<T>, new() => Add("datasvr", handle);

    /// <summary>Finds the route of /gameKey/channel/version/service/operation; one world serves every key and channel.</summary>
    public Route? Find(string path) =>
        path.Split('/') is [.., var service, var operation] ? _routes.GetValueOrDefault($"{service}/{operation}") : null;

    private Route Add<T>(string service, Func<Call, T, IMessage> handle)
        where T : IMessage<T>, new()
    {
        var route = new Route(bytes => Wire.Parse<T>(bytes), (call, request) => handle(call, (T)request));
        _routes.Add($"{service}/{typeof(T).Name["Req".Length..].ToLowerInvariant()}", route);
        return route;
    }
}
