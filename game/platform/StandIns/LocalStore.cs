using System.Security.Cryptography;

namespace Tindaro.Game;

/// <summary>A store that lives on this machine: one account for each profile, made at its first login.</summary>
public class LocalStore : IStoreSdk
{
    // Each holds the account's id, a dot and its secret; the first outlasts a logout.
    private const string AccountKey = "StoreAccount";
    private const string SessionKey = "StoreSession";

    public void Start(StoreOptions options)
    {
    }

    public void StartLogin(string clientId, bool isChina, bool roundCorners)
    {
    }

    public void FollowSystemLanguage()
    {
    }

    public virtual async Task<StoreAccessToken?> GetAccessToken() =>
        await ReadSession() is { Length: > 0 } session ? new StoreAccessToken(session) : null;

    public virtual async Task<StoreAccessToken> Login()
    {
        var choice = new TaskCompletionSource<bool>();
        var sheet = StandIn.Show(StandInTemplates.StoreLogin(() => choice.TrySetResult(true), () => choice.TrySetResult(false)));
        var accepted = await choice.Task;
        sheet.Destroy();
        if (!accepted)
        {
            throw new StoreException(StoreException.Cancelled, "The player cancelled the login.");
        }

        var account = ProtectedStore.Get(AccountKey) is { Length: > 0 } known ? known : $"{RandomHex(32)}.{RandomHex(64)}";
        ProtectedStore.Set(AccountKey, account);
        ProtectedStore.Set(SessionKey, account);
        return new StoreAccessToken(account);
    }

    public virtual async Task<StoreProfile> FetchProfile() => (await ReadSession()).Split('.') is [var openId, _]
        ? new StoreProfile(openId, Avatar: null)
        : throw new StoreException(StoreException.NotLoggedIn, "Nobody is logged in.");

    public void Logout() => ProtectedStore.Remove(SessionKey);

    private static string RandomHex(int digits) => RandomNumberGenerator.GetHexString(digits, lowercase: true);

    private static async Task<string> ReadSession()
    {
        await Delay.NextFrame();
        return ProtectedStore.Get(SessionKey);
    }
}
