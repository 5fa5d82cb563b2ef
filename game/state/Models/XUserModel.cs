namespace Tindaro.Game;

/// <summary>The own user, and the lists and counters that are cached for them.</summary>
public sealed class XUserModel : XModel, IUpdate
{
    public string? m_taptapAvatarUrl;

    private readonly List<string> cacheUserIdList = [];

    // Cached counts that are shown until the new ones come, but asked for again the next time a row shows them.
    private readonly HashSet<string> oldFanAndLike = [];

    private UserInfo? _user;

    /// <summary>The logged-in player, null before the login. One without an avatar is given a built-in one.</summary>
    public UserInfo User
    {
        get => _user!;
        set
        {
            if (string.IsNullOrWhiteSpace(value.AvatarUrl))
            {
                value.AvatarUrl = XCSExtension.LocalAvatar(Random.Shared.Next(XCSExtension.LocalAvatarCount));
                XGame.SendCommand<XSyncUserInfoCommand>("", value.AvatarUrl);
            }

            XGame.PluginsSDK.SetUserId(value.UserId);
            XGame.ShopModel.currentUseDress = value.UseItems;
            (_user, IsLoggedIn) = (value, true);
        }
    }

    /// <summary>True from the login until it expires or is given up; <see cref="User"/> outlasts it.</summary>
    public bool IsLoggedIn { get; set; }

    /// <summary>The device's clock minus the server's, in seconds.</summary>
    public float TimeDiff { get; set; }

    /// <summary>The time on the server's clock, in UTC.</summary>
    public DateTime ServerNow => Clock.UtcNow.AddSeconds(-TimeDiff);

    /// <summary>The application's version; a blank value is ignored.</summary>
    public string Version { get; set => field = string.IsNullOrWhiteSpace(value) ? field : value; } = "0.1";

    /// <summary>Whether a service has answered that the application must be updated.</summary>
    public bool ForceUpdate { get; set; }

    /// <summary>The avatar address of the developer's fake notices.</summary>
    public string TestTextureUrl => Settings.Get("Pictures:Placeholder");

    public IList<UserInfo> FollowList { get; set; } = [];

    public IList<UserInfo> BlockList { get; set; } = [];

    public Dictionary<EGameMode, IList<GameInfo>> InviteDict { get; } = [];

    public IList<RoomInfo> InviteRoomList { get; set; } = [];

    /// <summary>The ids of the invitations, in the order of their games or rooms.</summary>
    public Dictionary<EGameMode, IList<string>> InvitedIdDictionary { get; } = [];

    /// <summary>The record list that the lobby shows.</summary>
    public EGameType CurCheckRecordType { get; set; } = EGameType.Comment;

    /// <summary>The page being loaded, shared by every paged list.</summary>
    public int CurPage { get; set; }

    public Dictionary<EGameType, IList<GameInfo>> NormalRecordDict { get; } = [];

    public Dictionary<EGameType, IList<GameInfo>> StoryRecordDict { get; } = [];

    public Dictionary<EGameType, IList<GameInfo>> MasterRecordDict { get; } = [];

    public IList<GameInfo> NormalCollectDict { get; set; } = [];

    public IList<GameInfo> StoryCollectDict { get; set; } = [];

    public IList<GameInfo> MasterCollectList { get; set; } = [];

    public IList<MoreGameItem>? MoreGames { get; set; }

    /// <summary>Pending ad holds, never below 0.</summary>
    public int AvoidBannerAd { get; set => field = Math.Max(0, value); }

    /// <summary>How many looks at the clipboard are to be skipped, never below 0.</summary>
    public int AvoidShare { get; set => field = Math.Max(0, value); }

    /// <summary>The likes that the player has received.</summary>
    public int LikeCount
    {
        get;
        set
        {
            field = value;
            XGame.SendEvent(GameEvents.UpdateLikeCount);
        }
    }

    public long Coin { get; set; }

    public IList<WordCard> OwnCards { get; set; } = [];

    /// <summary>The keys of the word cards in use.</summary>
    public IList<string> EquipCard { get; set; } = [];

    public Dictionary<string, (int Fans, int Likes)> PlayerFanAndLikeDict { get; } = [];

    public override void Init()
    {
        base.Init();
        XGame.UpdateManager.AddUpdate(this);
    }

    /// <summary>The cached counts, or else zeros; all the ids missed or grown old in one frame are asked for in one request.</summary>
    public (int Fans, int Likes) GetFanAndLike(string userId)
    {
        var known = PlayerFanAndLikeDict.TryGetValue(userId, out var counts);
        if ((!known || oldFanAndLike.Contains(userId)) && !cacheUserIdList.Contains(userId))
        {
            cacheUserIdList.Add(userId);
        }

        return counts;
    }

    /// <summary>Drops a player's cached counts after they changed, so that the rows that show them ask for them again.</summary>
    public void AskFanAndLikeAgain(string userId)
    {
        PlayerFanAndLikeDict.Remove(userId);
        XGame.SendEvent(GameEvents.UpdateFanAndLike);
    }

    /// <summary>Takes the cached counts of players whom a list has fetched anew as old, since others follow and like them from their own games.</summary>
    public void AgeFanAndLike(IEnumerable<string> userIds) => oldFanAndLike.UnionWith(userIds.Where(PlayerFanAndLikeDict.ContainsKey));

    public void OnUpdate()
    {
        if (cacheUserIdList.Count > 0)
        {
            oldFanAndLike.ExceptWith(cacheUserIdList);
            XGame.SendCommand<XFanAndLikeMsgCommand>(cacheUserIdList);
            cacheUserIdList.Clear();
        }
    }

    /// <summary>Drops the cached Normal and Story lists, all but the recommendations.</summary>
    public void ClearAllRecord()
    {
        foreach (var type in Enum.GetValues<EGameType>().Where(type => type != EGameType.Recommend))
        {
            NormalRecordDict.Remove(type);
            StoryRecordDict.Remove(type);
        }
    }

    public void ClearRecommend(EGameMode mode) =>
        (mode == EGameMode.GmNormal ? NormalRecordDict : StoryRecordDict).Remove(EGameType.Recommend);

    /// <summary>Whether that list is cached for the current mode; only Normal and Story lists count.</summary>
    public bool HasRecord(EGameType type) => XGame.GameModel.Mode switch
    {
        EGameMode.GmNormal => NormalRecordDict.ContainsKey(type),
        EGameMode.GmStory => StoryRecordDict.ContainsKey(type),
        _ => false,
    };

    public bool HasOwnCard(string key) => OwnCards.Any(card => card.Key == key);
}
