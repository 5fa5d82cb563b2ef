using Msg;

namespace Tindaro.Server;

/// <summary>Ends a request or room message with an error number, and a text that the player may be shown.</summary>
internal sealed class Refusal : Exception
{
    public Refusal(ErrCode code, string text)
        : base(text) => Code = (int)code;

    public Refusal(GameErrCode code, string text)
        : base(text) => Code = (int)code;

    public int Code { get; }

    public static Refusal BadInput(string text = "请求的内容有误") => new(ErrCode.ParamErr, text);

    public static Refusal Unauthorized() => new(ErrCode.UnauthorizedErr, "登录已失效，请重新登录");

    public static Refusal NoSuchPath() => new(ErrCode.PathErr, "没有这个地址");
}
