using System.Security.Cryptography;

namespace Tindaro.Game;

/// <summary>
/// A store that lives on this machine: one account for each profile in each world, made at the profile's first login there,
/// so that the secret that one world's server is sent is good in no other.
/// </summary>
public class LocalStore : IStoreSdk
{
    // Each holds the account's id, a dot and its secret; the first outlasts a logout. Both are kept by world.
    private const string AccountKey = "StoreAccount";
    private const string SessionKey = "StoreSession";

    // A login made while no server had yet said which world it serves, whose account is made once one has.
    private bool _isPending;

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
        await ReadSession() is { Length: > 0 } ? new StoreAccessToken(Prove) : null;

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

        _isPending = true;
        Prove();
        return new StoreAccessToken(Prove);
    }

    public virtual async Task<StoreProfile> FetchProfile() => (await ReadSession()).Split('.') is [var openId, _]
        ? new StoreProfile(openId, Avatar: null)
        : _isPending
            ? new StoreProfile(OpenId: "", Avatar: null)
            : throw new StoreException(StoreException.NotLoggedIn, "Nobody is logged in.");

    public void Logout()
    {
        _isPending = false;
        ProtectedStore.Remove(SessionKey);
    }

    private static string RandomHex(int digits) => RandomNumberGenerator.GetHexString(digits, lowercase: true);

    private static async Task<string> ReadSession()
    {
        await Delay.NextFrame();
        return ProtectedStore.Get(SessionKey);
    }

    /// <summary>The account of the world played in, made when there is none; nothing while the world is unknown.</summary>
    private string Prove()
    {
        if (Application.Current.Host.World.Identity is null)
        {
            return "";
        }

        var account = ProtectedStore.Get(AccountKey) is { Length: > 0 } known ? known : $"{RandomHex(32)}.{RandomHex(64)}";
        ProtectedStore.Set(AccountKey, account);
        if (_isPending || ProtectedStore.Get(SessionKey).Length > 0)
        {
            ProtectedStore.Set(SessionKey, account);
        }

        _isPending = false;
        return account;
    }
}
