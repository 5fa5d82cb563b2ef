using System.Collections;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Tindaro.Game;

// Avatars and pictures by address.
public static partial class XCSExtension
{
    public const int LocalAvatarCount = 8;

    private const string LocalPrefix = "local";
    private const string SpriteFolder = "Sprites/";
    private const int CacheSize = 100;

    // More than any screen shows at once. A drawing takes 1.6 MB decoded, and a small part of that as a file.
    private const int KeptDecoded = 12;

    private static readonly string[] localTexture = [.. Enumerable.Range(1, LocalAvatarCount).Select(n => SpriteFolder + n)];
    private static readonly AppLocal<Texture?[]> localTextureList = new(() => [.. localTexture.Select(Resources.Load<Texture>)]);

    // The address that was last asked for each image.
    private static readonly AppLocal<ConditionalWeakTable<Image, string?>> rawLink = new(() => []);

    // Least recently used first.
    private static readonly AppLocal<List<TextureCache>> textureCache = new(() => []);

    /// <summary>The address of a built-in avatar, counted from 0.</summary>
    public static string LocalAvatar(int index) => $"{LocalPrefix}_{index}";

    /// <summary>The resource that holds the picture of a built-in avatar.</summary>
    public static string LocalAvatarPath(int index) => localTexture[index];

    /// <summary>Shows the picture at an address as soon as it is there; a failure leaves the image as it is.</summary>
    public static void SetTextureByUrlAsync(this Image image, string? url, bool isClear = true) =>
        SetTexture(image, url, isClear).Forget();

    /// <summary>The same as a routine, which ends when the picture shows or has failed.</summary>
    public static IEnumerator SetTextureByUrlRoutine(this Image image, string? url, bool isClear = true)
    {
        var loading = SetTexture(image, url, isClear);
        loading.Forget();
        if (!loading.IsCompleted)
        {
            yield return loading;
        }
    }

    private static async Task SetTexture(Image image, string? url, bool isClear)
    {
        if (isClear)
        {
            image.Texture = null;
        }

        rawLink.Value.AddOrUpdate(image, url);
        if (string.IsNullOrWhiteSpace(url))
        {
            return;
        }

        if (url.StartsWith(LocalPrefix, StringComparison.Ordinal))
        {
            ShowBuiltIn(image, url.Split('_').ElementAtOrDefault(1));
        }
        else if (!ShowCached(image, url) && await Web.DownloadTexture(url) is { } texture)
        {
            ShowDownloaded(image, url, texture);
        }
    }

    private static void ShowBuiltIn(Image image, string? name)
    {
        // The name comes from other players, so nothing but a plain word may become part of a resource path.
        if (string.IsNullOrEmpty(name) || !name.All(char.IsAsciiLetterOrDigit))
        {
            return;
        }

        image.Texture = int.TryParse(name, CultureInfo.InvariantCulture, out var number)
            ? localTextureList.Value[Math.Min(number, LocalAvatarCount - 1)]
            : Resources.Load<Texture>(SpriteFolder + name);
    }

    private static bool ShowCached(Image image, string url)
    {
        var (cache, hashCode) = (textureCache.Value, url.GetHashCode());
        if (cache.Find(entry => entry.hashCode == hashCode && entry.url == url) is not { } hit)
        {
            return false;
        }

        cache.Remove(hit);
        ShowAsNewest(image, hit);
        return true;
    }

    private static void ShowDownloaded(Image image, string url, Bitmap texture)
    {
        var cache = textureCache.Value;
        if (cache.Count > CacheSize)
        {
            cache[0].texture.Dispose();
            cache.RemoveAt(0);
        }

        // Another image may have fetched the same address meanwhile.
        if (!rawLink.Value.TryGetValue(image, out var wanted) || wanted != url || ShowCached(image, url))
        {
            texture.Dispose();
            return;
        }

        ShowAsNewest(image, new TextureCache(url.GetHashCode(), url, texture));
    }

    private static void ShowAsNewest(Image image, TextureCache entry)
    {
        textureCache.Value.Add(entry);
        image.Texture = entry.texture;
        foreach (var older in textureCache.Value.SkipLast(KeptDecoded))
        {
            older.texture.Shelve();
        }
    }

    /// <summary>A downloaded picture, which the cache owns.</summary>
    private sealed record TextureCache(int hashCode, string url, Bitmap texture);
}
