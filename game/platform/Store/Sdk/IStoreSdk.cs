using System.Text.Json.Nodes;

namespace Tindaro.Game;

/// <summary>The game store's SDK: its start-up and its accounts. Its tasks fail with a <see cref="StoreException"/>.</summary>
public interface IStoreSdk
{
    void Start(StoreOptions options);

    void StartLogin(string clientId, bool isChina, bool roundCorners);

    void FollowSystemLanguage();

    /// <summary>The token of the login that the store has kept, or null.</summary>
    Task<StoreAccessToken?> GetAccessToken();

    /// <summary>Asks the player to log in.</summary>
    Task<StoreAccessToken> Login();

    Task<StoreProfile> FetchProfile();

    void Logout();
}

/// <summary>What the store's SDK is started with.</summary>
public sealed record StoreOptions(
    string ClientId, string ClientToken, string ServerUrl, bool IsChina, StoreAnalyticsOptions Analytics)
{
    public override string ToString() => nameof(StoreOptions);
}

/// <summary>What the store's analytics are started with.</summary>
public sealed record StoreAnalyticsOptions(bool Enabled, string Channel, string GameVersion, bool CollectsAdvertiserId);

/// <summary>A store account as games may see it.</summary>
public sealed record StoreProfile(string OpenId, string? Avatar);

/// <summary>The proof of a store login. It is a secret, and only <see cref="ToJson"/> gives it away.</summary>
/// <remarks>A store may make the proof only when it is given away, since what it proves can depend on where it goes.</remarks>
public sealed class StoreAccessToken(Func<string> value)
{
    public StoreAccessToken(string value)
        : this(() => value)
    {
    }

    public string ToJson() => new JsonObject { ["accessToken"] = value() }.ToJsonString();
}
