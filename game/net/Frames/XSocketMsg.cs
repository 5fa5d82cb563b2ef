namespace Tindaro.Game;

/// <summary>One frame of the live room's connection.</summary>
public sealed class XSocketMsg(byte msgType, byte msgFlag, uint reqID, ushort funcID, byte[] msgBody)
{
    /// <summary>The type of notices and one-way messages.</summary>
    public const byte TypeNormal = 0;
    public const byte TypeRequest = 1;
    public const byte TypeResponse = 2;

    public const byte FlagReserve = 1;
    public const byte FlagCompress = 2;
    public const byte FlagRouter = 4;
    public const byte FlagTrace = 8;

    /// <summary>Marks a long frame; it is the only flag with an effect.</summary>
    public const byte FlagPackage = 16;

    private static readonly AppLocal<ushort> m_requestAutoId = new(() => 501);

    public byte MsgType => msgType;

    public byte MsgFlag { get; set; } = msgFlag;

    public uint ReqID => reqID;

    public ushort FuncID => funcID;

    public byte[] MsgBody => msgBody;

    public static XSocketMsg NewNormalMessage(ushort funcID, byte[] body) => New(TypeNormal, funcID, body);

    public static XSocketMsg NewRequestMessage(ushort funcID, byte[] body) => New(TypeRequest, funcID, body);

    public static XSocketMsg NewResponseMessage(byte[] body) => New(TypeResponse, 0, body);

    private static XSocketMsg New(byte type, ushort funcID, byte[] body) => new(type, 0, m_requestAutoId.Value++, funcID, body);
}
