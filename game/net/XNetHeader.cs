using System.Globalization;

namespace Tindaro.Game;

/// <summary>Who the player is to the servers, and the signed headers that say so.</summary>
public static class XNetHeader
{
    public const string Uid = "X-UID";
    public const string Token = "X-TOKEN";
    public const string Nonce = "X-NONCE";
    public const string Ts = "X-TS";
    public const string Sign = "X-SIGN";
    public const string Lan = "X-LAN";
    public const string Timestamp = "X-TIMESTAMP";

    private static readonly AppLocal<State> s_state = new(() => new State());

    public static void Set(string uid, string token)
    {
        (s_state.Value.m_uid, s_state.Value.m_token) = (uid, token);
        XLog.Warn("<Net> User id {0}", uid);
    }

    public static void Set(long uid, string token) => Set(uid.ToString(CultureInfo.InvariantCulture), token);

    public static void SetLan(string lan) => s_state.Value.m_lan = lan;

    /// <summary>Forgets everything but the language.</summary>
    public static void Clear() => s_state.Value = new State { m_lan = s_state.Value.m_lan };

    /// <summary>Makes a new nonce, time stamp and signature.</summary>
    public static void Begin()
    {
        var state = s_state.Value;
        state.m_nonce = XUtil.GetRandomID().Replace("-", "");
        state.m_ts = XUtil.GetTimestamp().ToString(CultureInfo.InvariantCulture);
        state.m_sign = XUtil.MD5Encrypt(state.m_nonce + state.m_ts + state.m_uid + state.m_token);
    }

    /// <summary>The freshly signed headers of one attempt, in sending order. The signature does not cover the message.</summary>
    public static IReadOnlyDictionary<string, string> GetHttpHeader(XMsgData msg)
    {
        Begin();
        var state = s_state.Value;
        var header = new OrderedDictionary<string, string> { [Nonce] = state.m_nonce, [Ts] = state.m_ts };
        if (state.m_uid.Length > 0)
        {
            header[Uid] = state.m_uid;
        }

        if (state.m_token.Length > 0)
        {
            header[Token] = state.m_token;
        }

        header[Sign] = state.m_sign;
        header[Lan] = state.m_lan;
        return header;
    }

    /// <summary>The freshly signed query of a room address. It lets its bearer in, so it must stay out of the log.</summary>
    public static string GetUrlParams()
    {
        Begin();
        var state = s_state.Value;
        (string Name, string Value)[] pairs = [(Uid, state.m_uid), (Nonce, state.m_nonce), (Ts, state.m_ts), (Sign, state.m_sign)];
        var present = pairs.Where(pair => pair.Value.Length > 0);
        return string.Join('&', present.Select(pair => $"{pair.Name}={Uri.EscapeDataString(pair.Value)}"));
    }

    private sealed class State
    {
        public string m_uid = "";
        public string m_token = "";
        public string m_lan = "en";
        public string m_nonce = "";
        public string m_ts = "";
        public string m_sign = "";
    }
}
