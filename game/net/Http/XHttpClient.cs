using System.Globalization;

namespace Tindaro.Game;

/// <summary>Posts service requests one at a time, in the order in which they were sent.</summary>
public sealed class XHttpClient : IUpdate
{
    /// <summary>The error line of an answer whose handling threw.</summary>
    public const string HandleFailure = "Http.Msg OnHandle has err : {0}";

    private readonly XMsgQuene m_queue = new();
    private bool m_closed;

    public XHttpClient(string url, IHttp http, IHttpMiddleware middleware)
    {
        (Url, Http, Middleware) = (WithSlash(url), http, middleware);
        XGameBase.UpdateManager.AddUpdate(this);
    }

    /// <summary>The base address, which ends in "/".</summary>
    public string Url { get; }

    public IHttp Http { get; }

    public IHttpMiddleware Middleware { get; }

    public double TimeOutSeconds { get; set; } = 30;

    /// <summary>Whether a request is in flight or waiting.</summary>
    public bool IsBusy => m_queue.ThisMsg is not null;

    public void Send(IHttpRequest request)
    {
        m_queue.PushMsg(new XMsgData(request));
        OnUpdate();
    }

    /// <summary>Drops the waiting requests, and the answer of the one in flight.</summary>
    public void Close()
    {
        m_queue.Clear();
        m_closed = true;
        XGameBase.UpdateManager.RemoveUpdate(this);
    }

    public void OnUpdate()
    {
        if (m_queue.ThisMsg is { Requesting: false } head)
        {
            SendImpl(head);
        }
    }

    internal static string WithSlash(string url) => url.EndsWith('/') ? url : url + "/";

    private static void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception)
        {
            XLog.Error(HandleFailure, exception);
        }
    }

    private void SendImpl(XMsgData msg)
    {
        msg.Requesting = true;
        XLog.Debug("<Http> Begin {0}", msg.Path);
        var fullUrl = Url + msg.Path;
        var request = new XHttpReq(XNetHeader.GetHttpHeader(msg), Middleware.OnRequest(msg.Request), TimeOutSeconds);
        Http.Post(fullUrl, request, resp => OnHandle(msg, fullUrl, resp));
    }

    private void OnHandle(XMsgData msg, string fullUrl, IHttpResp? resp)
    {
        if (m_closed)
        {
            return;
        }

        msg.Requesting = false;
        XLog.Debug("<Http> End {0}", msg.Path);
        if (resp is not null)
        {
            m_queue.PopMsg(msg);

            // Guarded apart, so that a token that cannot be saved does not cost the command its answer.
            Guard(() => TakeHeaders(resp));
            Guard(() => Middleware.OnResponse(msg.Request, resp.GetCode(), resp.GetData()));
        }
        else if (msg.Request.OnTry())
        {
            XLog.Warn("<Net> OnTry {0}", fullUrl);
            SendImpl(msg);
        }
        else
        {
            m_queue.PopMsg(msg);
            Guard(() => msg.Request.OnError(NetErrorCode.NoAnswer, NetErrorCode.NoAnswerText));
        }
    }

    private void TakeHeaders(IHttpResp resp)
    {
        if (resp.GetHeader(XNetHeader.Uid) is { Length: > 0 } uid && resp.GetHeader(XNetHeader.Token) is { Length: > 0 } token)
        {
            XNetHeader.Set(uid, token);
            Middleware.OnToken(token);
        }

        if (int.TryParse(resp.GetHeader(XNetHeader.Timestamp), CultureInfo.InvariantCulture, out var timestamp))
        {
            Middleware.OnTimestamp(timestamp);
        }
    }
}
