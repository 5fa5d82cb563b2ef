/*
 * Tests what outlives a run of the app: preferences, protected secrets and the files behind them,
 * and also which addresses may be opened. Each `Launch` starts a new stage, and all launches of
 * one test share its temporary folder, so disposing one stage and launching another acts as a
 * relaunch. A test may alter the files between two launches, or pass a different `World` to see
 * which secrets that world can read. The `using` blocks set the order: a stage must be disposed
 * before the next one reads what it left.
 */
namespace Tindaro.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void PreferencesAndSecretsSurviveARelaunchAndNoSecretIsStoredInTheClear()
    {
        using (var first = Launch())
        {
            first.Do(() =>
            {
                Preferences.SetString("name", "小画家");
                Preferences.SetFloat("volume", 0.25f);
                ProtectedStore.Set("token", "open-sesame");
            });
        }

        using var second = Launch();
        // "name" holds text, so reading it as a number must give the caller's fallback of 7 and
        // not fail.
        Assert.Equal(("小画家", 0.25f, 7), (Preferences.GetString("name"), Preferences.GetFloat("volume"), Preferences.GetInt("name", 7)));
        Assert.Equal("open-sesame", ProtectedStore.Get("token"));
        // Searches every file in the folder, not just the store's own, so a plain copy in a log or
        // a temporary file would be found too.
        Assert.All(
            Directory.GetFiles(_folder.Path, "*", SearchOption.AllDirectories),
            file => Assert.DoesNotContain("open-sesame", File.ReadAllText(file)));
    }

    [Theory]
    [InlineData("{\"name\": \"cut off")]
    [InlineData("[1]")]
    [InlineData("{\"name\": {}}")]
    [InlineData("")]
    public void ADamagedPreferenceFileIsSetAside(string contents)
    {
        // The file is written before the launch, so the damage is met at startup. The cases
        // include JSON that breaks off, a list where an object belongs, and an entry whose value
        // is itself an object.
        var path = Path.Combine(_folder.Path, Preferences.FileName);
        File.WriteAllText(path, contents);
        using var stage = Launch();

        Assert.Equal("fresh", Preferences.GetString("name", "fresh"));
        // The damaged text must survive unchanged under the new name, so that nothing the user had
        // is destroyed, and the single log line must mention it.
        Assert.Equal(contents, File.ReadAllText(path + ".damaged"));
        Assert.Contains("damaged", Assert.Single(stage.Devices.LogLines).Message);
    }

    [Fact]
    public void ADamagedKeyLosesItsSecretsButNewOnesCanBeKept()
    {
        using (var first = Launch())
        {
            first.Do(() => ProtectedStore.Set("token", "old"));
        }

        // `Single` also checks that the first launch left exactly one key file. Its content is
        // replaced by broken XML, which makes the secret stored under that key unreadable.
        File.WriteAllText(Directory.GetFiles(Path.Combine(_folder.Path, "keys")).Single(), "<key");
        using (var second = Launch())
        {
            Assert.Equal("", ProtectedStore.Get("token"));
            // Storing must work again in the same run that found the key damaged. The third launch
            // then shows that the replacement key was itself saved and can be read.
            second.Do(() => ProtectedStore.Set("token", "new"));
        }

        using var third = Launch();
        Assert.Equal("new", ProtectedStore.Get("token"));
    }

    [Fact]
    public void ChangesThatCouldNotBeSavedAreSavedOnLeaving()
    {
        using (var first = Launch())
        {
            // A directory that bears the preference file's name keeps the file from being written.
            var obstacle = Directory.CreateDirectory(Path.Combine(_folder.Path, Preferences.FileName));
            first.Do(() => Preferences.SetInt("level", 3));
            // Gives the app time to attempt the save and fail. The obstacle goes before the block
            // ends, so the save on disposal is the one that can succeed.
            first.Seconds(1);
            obstacle.Delete();
        }

        using var second = Launch();
        Assert.Equal(3, Preferences.GetInt("level"));
    }

    [Theory]
    [InlineData("https://example.com/terms", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    public void OnlyWebAddressesAreOpened(string address, bool opens)
    {
        // The stage must be running first, as it is the stage's devices that record what
        // `Browser.Open` lets through.
        using var stage = Launch();
        Browser.Open(address);
        Assert.Equal(opens ? 1 : 0, stage.Devices.OpenedAddresses.Count);
    }

    [Fact]
    public void EachWorldReadsOnlyItsOwnSecretsACopyStartsWithItsOriginalsAndNoneIsKeptWhileTheWorldIsUnknown()
    {
        // World "a" stores a token, and "b" must not see it although both use the same folder and
        // the same name.
        using (var inA = Launch(new World("a")))
        {
            inA.Do(() => ProtectedStore.Set("token", "for-a"));
        }

        using (var inB = Launch(new World("b")))
        {
            Assert.Equal("", inB.Get(() => ProtectedStore.Get("token")));
            inB.Do(() => ProtectedStore.Set("token", "for-b"));
        }

        // A null identity stands for a world that is not known. It can neither read the others'
        // token nor leave one of its own behind.
        using (var unknown = Launch(new World(null)))
        {
            Assert.Equal("", unknown.Get(() => ProtectedStore.Get("token")));
            unknown.Do(() => ProtectedStore.Set("token", "for-nobody"));
        }

        // Names "a" as its original and has stored nothing itself, so it reads that world's token.
        // What it writes next must stay its own, which the last launch of "a" confirms by still
        // reading "for-a".
        using (var copy = Launch(new World("copy of a") { Original = "a" }))
        {
            Assert.Equal("for-a", copy.Get(() => ProtectedStore.Get("token")));
            copy.Do(() => ProtectedStore.Set("token", "for-the-copy"));
        }

        using var again = Launch(new World("a"));
        Assert.Equal("for-a", again.Get(() => ProtectedStore.Get("token")));
        Assert.All(
            Directory.GetFiles(_folder.Path, "*", SearchOption.AllDirectories),
            file => Assert.DoesNotContain("for-nobody", File.ReadAllText(file)));
    }

    [Fact]
    public void SecretsKeptBeforeTheyWereKeptByWorldBelongToTheOneWorldThatHoldsThemAndADamagedOneIsOfferedToNone()
    {
        using (var old = Launch(new World("old")))
        {
            old.Do(() => ProtectedStore.Set("token", "old-token"));
            old.Do(() => ProtectedStore.Set("account", "old-account"));
            old.Do(() => ProtectedStore.Set("damaged", "lost"));
        }

        // As an older version kept them: by their names alone.
        var path = Path.Combine(_folder.Path, "secrets.json");
        var secrets = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        // The current keys end in a slash and the secret's name, so taking the last part turns
        // them into bare names. The values become fresh nodes by way of strings, because a JSON
        // node that already has a parent cannot be added to another. The entry named "damaged"
        // gets a value that cannot be read back as a secret.
        var older = new System.Text.Json.Nodes.JsonObject(secrets.Select(entry =>
            KeyValuePair.Create(entry.Key.Split('/')[^1], (System.Text.Json.Nodes.JsonNode?)(entry.Key.EndsWith("damaged") ? "garbage" : entry.Value!.ToString()))));
        File.WriteAllText(path, older.ToJsonString());

        var stranger = new World("stranger");
        // This world holds nothing, so it answers no to each secret offered, and neither of the
        // old ones may be given to it.
        using (var elsewhere = Launch(stranger))
        {
            Assert.Equal(("", ""), (elsewhere.Get(() => ProtectedStore.Get("token")), elsewhere.Get(() => ProtectedStore.Get("account"))));
        }

        // Holds only the token, yet receives the account as well: one recognised secret is enough
        // to claim the old entries together.
        var owner = new World("owner") { Held = "old-token" };
        using (var inOwner = Launch(owner))
        {
            Assert.Equal(("old-token", "old-account"), (inOwner.Get(() => ProtectedStore.Get("token")), inOwner.Get(() => ProtectedStore.Get("account"))));
        }

        // Would recognise the same token, but the entries already belong to "owner". It must not
        // even be asked, which the empty `Asked` list shows at the end.
        var later = new World("later") { Held = "old-token" };
        using (var inLater = Launch(later))
        {
            Assert.Equal("", inLater.Get(() => ProtectedStore.Get("token")));
        }

        // Launched without `Held`, so it can no longer prove its claim. Reading the account shows
        // that the ownership was saved in the earlier run.
        using var ownerAgain = Launch(new World("owner"));
        Assert.Equal("old-account", ownerAgain.Get(() => ProtectedStore.Get("account")));
        Assert.DoesNotContain("garbage", stranger.Asked.Concat(owner.Asked).Concat(later.Asked));
        Assert.Empty(later.Asked);
    }

    /// <summary>
    /// All launches of a test use the one folder. Tests that do not care about worlds get
    /// `OnlyWorld`.
    /// </summary>
    private Stage Launch(IWorld? world = null) => new(new StageOptions { DataFolder = _folder.Path, World = world ?? new OnlyWorld() });

    /// <summary>
    /// A world whose answers the test decides. It notes each secret it is asked about, so a test
    /// can also check which were never offered.
    /// </summary>
    private sealed class World(string? identity) : IWorld
    {
        public string? Original { get; init; }

        /// <summary>The one secret that this world holds already.</summary>
        public string? Held { get; init; }

        public List<string> Asked { get; } = [];

        public string? Identity => identity;

        public string? CopiedFrom => Original;

        /// <summary>
        /// Noted before the comparison, so refused secrets are listed as well. With `Held` left
        /// null, no secret matches.
        /// </summary>
        public bool Holds(string secret)
        {
            Asked.Add(secret);
            return secret == Held;
        }
    }
}
