/*
 * Drives the static plugin bridge through recording adapters and checks what reaches them.
 * NotingAdapter proxies, NotingAds and the events a test listens to all write to one stage, so a
 * single string shows calls and events in the order they happened. A test adds its adapters, calls
 * the bridge, then compares the notes or the logged lines.
 */
using Kestrom;

namespace Tindaro.Tests;

public sealed class PluginBridgeTests : IDisposable
{
    private readonly FrameworkStage _stage = new();

    private static XPluginSDK Bridge => XGameBase.PluginsSDK;

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void AResultIsRelayedWithTheLatestPlacementThatCouldBeShown()
    {
        _stage.Listen(XPluginSDK.AdsResultEvent);
        Bridge.Add(new NotingAds("first", _stage));
        Bridge.Add(new NotingAds("second", _stage));

        // Both adapters serve Toutiao, yet the expected notes hold one show, by first: the bridge
        // stops at the first adapter that returns true.
        Assert.True(Bridge.ShowAds(EAdsType.Toutiao, EAdsSceneType.Video, ""));
        Bridge.SendAdsResult(true);
        Bridge.SendAdsResult(false);
        // No adapter serves Csj, so both calls run, the second because the first gave false. The
        // failed show also clears the remembered placement, which is why the next result is logged
        // as an error instead of relayed.
        Assert.False(Bridge.ShowAds(EAdsType.Csj, EAdsSceneType.Video, "") || Bridge.IsLoadedAds(EAdsType.Csj, EAdsSceneType.Video));
        Bridge.SendAdsResult(true);

        Assert.Equal("first shows Video, PluginSDK_AdsResult Video True, PluginSDK_AdsResult Video False", _stage.TakeNotes());
        Assert.Equal(["show ads Csj error", "SendAdsResult : True, but the lastSceneType == null"], _stage.Logged(LogChannel.Error));
    }

    [Fact]
    public void EveryAdapterLoadsEachPlacementOnceUnderItsLatestId()
    {
        Bridge.Add(new NotingAds("a", _stage));
        Bridge.Add(new NotingAds("b", _stage));
        Bridge.RegisterAd(EAdsSceneType.Video, "old");
        Bridge.RegisterAd(EAdsSceneType.Banner, "banner");
        Bridge.RegisterAd(EAdsSceneType.Video, "new");

        Bridge.LoadAds();

        Assert.Equal("a loads new, a loads banner, b loads new, b loads banner", _stage.TakeNotes());
    }

    [Theory]
    [InlineData("T", "A", ", IPush.SetTagsAndAlias(T A)")]
    [InlineData("T", "", ", IPush.SetTags(T)")]
    [InlineData("", "A", ", IPush.SetAlias(A)")]
    [InlineData("", "", "")]
    public void PushValuesWaitForTheOneRegistration(string tags, string alias, string applied)
    {
        Bridge.Add(NotingAdapter.Create<IPush>(_stage));
        // These values are held until registration. SetTags then overwrites the tags but leaves
        // the alias, so T and A arrive as one SetTagsAndAlias call, while an empty value drops
        // out.
        Bridge.SetTagsAndAlias("replaced", alias);
        Bridge.SetTags(tags);

        Bridge.RegistPush();
        Bridge.SetAlias("later");
        Bridge.RegistPush();

        Assert.Equal($"IPush.Init(), IPush.Register(){applied}, IPush.SetAlias(later)", _stage.TakeNotes());
    }

    [Fact]
    public void TheUserReachesCrashReportersBeforeAnalytics()
    {
        Bridge.Add(NotingAdapter.Create<IAnalytics>(_stage));
        Bridge.Add(NotingAdapter.Create<ICrash>(_stage));
        _stage.TakeNotes();

        Bridge.SetUserId("7");
        Bridge.SetUserLevel(12);

        Assert.Equal("ICrash.SetUserId(7), IAnalytics.SetUserId(7), IAnalytics.SetUserProperty(player_level 12)", _stage.TakeNotes());
    }

    [Fact]
    public void EachShareCallbackHearsOneResultAndMayStartTheNextShare()
    {
        Bridge.Add(NotingAdapter.Create<ISocial>(_stage));
        List<bool> results = [];
        // The callback starts a share while it is being called, so the bridge must drop the old
        // callback before calling it, not after. Here cancelled gives false, the first 0 gives
        // true to the inner callback, and the second 0 finds no listener.
        Bridge.Share(EShareType.Link, XBundle.Create(), shared =>
        {
            results.Add(shared);
            Bridge.Share(EShareType.Link, XBundle.Create(), results.Add);
        });

        Array.ForEach(["cancelled", "0", "0"], Bridge.OnReceiveShare);

        Assert.Equal([false, true], results);
    }

    [Fact]
    public void ALoginAnswerIsPassedOnButNotLogged()
    {
        _stage.Listen(XPluginSDK.LoginEvent);

        Bridge.OnReceiveLogin("token=hush");

        Assert.Equal("PluginSDK_OnLogin token=hush", _stage.TakeNotes());
        Assert.DoesNotContain(_stage.Devices.LogLines, line => line.Message.Contains("hush"));
    }

    [Fact]
    public void OnlyARealPhotoComesBackAsASmallSquare()
    {
        List<Bitmap> photos = [];
        XGameBase.RegisterEvent(
            XPluginSDK.PhotoEvent, new FrameworkStage.Listener(args => photos.Add(Bitmap.Decode(args.GetArgv<byte[]>(0))!)));
        var photo = new Bitmap(40, 30);
        photo.Fill(new Color32(10, 20, 30));
        DataFiles.Write("photo", photo.EncodePng());
        DataFiles.Write("broken", [1, 2, 3]);

        // The missing and the broken file must raise no event, since Assert.Single accepts one
        // photo. The 40 by 30 picture arrives as 256 by 256, filled up to pixel 255, 255.
        Array.ForEach(["missing", "broken", "photo"], name => Bridge.OnReceivePhoto(DataFiles.PathOf(name)));

        Assert.Equal((new Vector2(256), photo[0, 0]), (Assert.Single(photos).Size, photos[0][255, 255]));
    }

    private sealed class NotingAds(string name, FrameworkStage stage) : XAds(EAdsType.Toutiao, "", "")
    {
        public override void Load(EAdsSceneType sceneType) => stage.Note($"{name} loads {GetAdSceneId(sceneType)}");

        public override bool Show(EAdsSceneType sceneType, string adPlacement)
        {
            stage.Note($"{name} shows {sceneType}");
            return true;
        }
    }
}
