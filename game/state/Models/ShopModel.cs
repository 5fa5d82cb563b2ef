namespace Tindaro.Game;

/// <summary>What the shop offers, what the player holds and wears, and the frames on the avatars.</summary>
public sealed class ShopModel : XModel
{
    public const int IconSlot = 1;
    public const int PenSlot = 2;

    /// <summary>The own user's very map of worn shop keys by slot, where "" is an empty slot; null before the login.</summary>
    public IDictionary<int, string> currentUseDress = null!;

    private readonly Dictionary<string, Stack<SceneObject>> iconDressCache = [];
    private readonly Dictionary<Image, (string Key, SceneObject Overlay)> iconDict = [];

    public Dictionary<string, Shop> HoldShops { get; } = [];

    /// <summary>The shop's rows by slot, each list in table order.</summary>
    public List<List<ShopEntity>> ShopList { get; } = [];

    public IList<ShopGold> ShopGolds { get; set; } = [];

    public IList<WordCard> Cards { get; set; } = [];

    public override void Init()
    {
        base.Init();
        foreach (var row in XGame.ShopTable.Datas)
        {
            while (ShopList.Count <= row.ShopType)
            {
                ShopList.Add([]);
            }

            ShopList[row.ShopType].Add(row);
        }
    }

    /// <summary>Whether the player holds the item; it is the server that lets items expire.</summary>
    public bool HasShopItem(string key)
    {
        if (!HoldShops.TryGetValue(key, out var item))
        {
            return false;
        }

        XLog.Debug("过期时间为" + item.ExpireTimestamp);
        return true;
    }

    public bool IsUseing(string key) => currentUseDress.Values.Contains(key);

    /// <summary>Shows the item, or none for "", as worn in a slot; telling the server is up to the caller.</summary>
    public void Wear(int slot, string key)
    {
        currentUseDress[slot] = key;
        XGame.SendEvent(GameEvents.UpdateUserInfo);
        XGame.SendEvent(GameEvents.ChangeDress);
    }

    /// <summary>Calls back at once with the row's template; a row without one shows nothing, and is not called back for.</summary>
    public void GetDressTemplate(ShopEntity row, Action<ShopEntity, Template> onComplete)
    {
        if (Resources.Load<Template>(DressTemplates.Folder + row.ResKey) is { } template)
        {
            onComplete(row, template);
        }
    }

    public void GetDressTemplate(string key, Action<ShopEntity, Template> onComplete)
    {
        if (XGame.ShopTable.GetEntityByKey(key) is { } row)
        {
            GetDressTemplate(row, onComplete);
        }
    }

    /// <summary>Gives the avatar the frame that the user wears, or none.</summary>
    public void DressUpIcon(UserInfo? user, Image icon, float parentScale)
    {
        CycleIconDress(icon);
        if (user.GetIconDress() is { Length: > 0 } key)
        {
            SetIconDress(XGame.ShopTable.GetEntityByKey(key)!, icon, parentScale);
        }
    }

    /// <summary>Takes the frame off the avatar and keeps it for the next one that wears the same item.</summary>
    public void CycleIconDress(Image icon)
    {
        if (iconDict.Remove(icon, out var worn))
        {
            worn.Overlay.Active = false;
            IdleOverlays(worn.Key).Push(worn.Overlay);
        }
    }

    public void SetIconDress(ShopEntity row, Image icon, float parentScale)
    {
        var parent = icon.Object.Parent!.Parent!;
        var idle = IdleOverlays(row.Key);
        while (idle.TryPop(out var overlay))
        {
            // An idle overlay stays under the last avatar that wore it, and ends with that avatar.
            if (!overlay.IsDestroyed)
            {
                overlay.Active = true;
                SetPosition(overlay, parent, row, icon, parentScale);
                return;
            }
        }

        GetDressTemplate(row, (_, template) => SetPosition(template.Instantiate(), parent, row, icon, parentScale));
    }

    public void SetPosition(SceneObject overlay, SceneObject parent, ShopEntity row, Image icon, float parentScale)
    {
        // Placed in the parent's own coordinates, since the screen's say nothing while a sheet grows from scale 0.
        var frame = icon.Object.Parent!;
        var center = frame.LocalPosition + icon.Object.LocalPosition * frame.Scale;
        var offset = new Vector2(row.Offset?.X ?? 0, row.Offset?.Y ?? 0) * Math.Abs(parentScale);
        overlay.SetParent(parent);
        overlay.LocalPosition = center + offset;
        overlay.Scale = new Vector2(icon.Object.Scale.X, 1) * row.DressScale * parentScale;
        iconDict[icon] = (row.Key, overlay);
    }

    private Stack<SceneObject> IdleOverlays(string key) =>
        iconDressCache.TryGetValue(key, out var idle) ? idle : iconDressCache[key] = [];
}
