using System.Collections;

namespace Kestrom;

public enum EShareType
{
    Link,
    Image,
}

/// <summary>The adapter of a crash reporter.</summary>
public interface ICrash
{
    void Init();

    void SetUserId(string userId);

    void Report(string message, string exception);
}

/// <summary>The adapter of a service for scores and achievements.</summary>
public interface IGameCenter
{
    void Init();

    void Open();

    void AddScore(string id, int value);

    void AddAchievement(string id, double percentage);
}

/// <summary>The adapter of a store.</summary>
public interface IStore;

/// <summary>The adapter of a social login and share kit.</summary>
public interface ISocial
{
    void Init();

    void Login();

    void Share(EShareType shareType, XBundle data);
}

/// <summary>The adapter of a push notification service.</summary>
public interface IPush
{
    void Init();

    void Register();

    void SetTags(string tags);

    void SetAlias(string alias);

    void SetTagsAndAlias(string tags, string alias);
}

/// <summary>The adapter of a community page.</summary>
public interface ICommunity
{
    void Init();

    void Show(Hashtable data);
}

/// <summary>The adapter of the device's own services.</summary>
public interface IPlatform
{
    void Init();

    /// <summary>The photo comes back through <see cref="XPluginSDK.OnReceivePhoto"/>.</summary>
    void TakePhoto();
}
