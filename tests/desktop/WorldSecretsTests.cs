/*
 * Plays one profile, or a copied data folder, against several servers and checks which secrets
 * reach which of them. Options gives each launch on the shared profile its own GivenServer link
 * and wraps the link's guard in a Watch, which fills _sent and _refused. PlayIn and PlayInFolder
 * take a game into the lobby, close it and return a Played, so a later visit can be compared with
 * an earlier one. The order of visits matters throughout, because the profile on disk carries over
 * from one to the next.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Tindaro.Desktop;
using Tindaro.Server;

namespace Tindaro.Tests;

/// <summary>What one profile sends to the servers of several worlds: to each, its own credentials and nothing of another's.</summary>
public sealed class WorldSecretsTests : IDisposable
{
    private readonly TempFolder _profile = new();
    private readonly List<GivenServer> _links = [];
    /// <summary>
    /// A concurrent queue, because requests of the game may overlap.
    /// </summary>
    private readonly ConcurrentQueue<string> _sent = [];
    private readonly ConcurrentQueue<string> _refused = [];

    public void Dispose()
    {
        // The links go before the folder whose profile their games used.
        _links.ForEach(link => link.Dispose());
        _profile.Dispose();
    }

    [Fact]
    public void AServerOfAnotherWorldWhereTheFirstOneWasIsSentNoneOfItsSecretsAndThePlayerLogsInThereAnew()
    {
        using var first = TestServer.Start(samples: false);
        var secrets = PlayIn(first).Secrets;
        first.Stop();

        // Takes over the address of the first server, so it can only come after the stop.
        using var stranger = Stranger.On(first.Address);
        using (var game = Launch(first))
        {
            game.ReachStartScreen();
            Assert.True(game.ShowsKey("start_login"));

            // The stranger answers nothing but which world it is, and the game says so.
            while (game.TopScreen == ViewNames.PopUpView)
            {
                // More than one message may be waiting, so this confirms until none is on top.
                game.TapKey("confirm");
            }

            game.LogIn();
            game.UntilIdle();
        }

        // Without this, the next check would also pass for a game that had sent the stranger
        // nothing.
        Assert.Contains(stranger.Requests, request => request.Contains("loginbytaptap", StringComparison.Ordinal));
        Assert.All(secrets, secret => Assert.False(stranger.WasSent(secret), $"The stranger was sent {secret}."));
    }

    [Fact]
    public void AProfileThatGoesBackAndForthBetweenTwoWorldsIsTheSamePlayerInEachAndIsNeverRefused()
    {
        using var a = TestServer.Start(samples: false);
        using var b = TestServer.Start(samples: false);

        var inA = PlayIn(a);
        var inB = PlayIn(b);
        Assert.NotEqual(inA.Player, inB.Player);
        // Played compares the secrets too, so a new token for the same player would fail here.
        Assert.Equal(inA, PlayIn(a));
        Assert.Equal(inB, PlayIn(b));
        Assert.Empty(_refused);
        // A recorded request starts with its address, so StartsWith picks out those that went to
        // the other server.
        Assert.All(inA.Secrets, secret => Assert.DoesNotContain(_sent, request => request.Contains(secret) && request.StartsWith(b.Address)));
        Assert.All(inB.Secrets, secret => Assert.DoesNotContain(_sent, request => request.Contains(secret) && request.StartsWith(a.Address)));
    }

    [Fact]
    public void AProfileKeptBeforeSecretsWereKeptByWorldKeepsItsPlayerInTheWorldItPlayedInAndSendsAnotherWorldNothingOfIt()
    {
        using var last = TestServer.Start(samples: false);
        using var other = TestServer.Start(samples: false);
        var before = PlayIn(last);
        KeepSecretsAsBefore();
        // The first visit rightly sent these secrets; they are dropped so that the check below
        // sees only the visit to the other world.
        _sent.Clear();

        // The other world is visited first, while the secrets do not yet say which world they
        // belong to.
        var elsewhere = PlayIn(other);
        Assert.NotEqual(before.Player, elsewhere.Player);
        Assert.All(before.Secrets, secret => Assert.DoesNotContain(_sent, request => request.Contains(secret)));

        Assert.Equal(before, PlayIn(last));
        Assert.Equal(elsewhere, PlayIn(other));
        Assert.Empty(_refused);
    }

    /// <summary>
    /// With "original running", the copy starts while the original still serves. With "copy first",
    /// the original has stopped, so the copy can take the usual address before the original comes
    /// back.
    /// </summary>
    [Theory]
    [InlineData("original running")]
    [InlineData("copy first")]
    public void ACopiedDataFolderIsAWorldOfItsOwnInWhichItsProfileIsWhoItWas(string order)
    {
        using var original = new TempFolder();
        using var copy = new TempFolder();
        var usual = new Uri($"http://127.0.0.1:{FreePort()}");
        using var originalWorld = new FolderWorld(usual, Path.Combine(original.Path, "server"));
        var before = PlayInFolder(original, originalWorld, usual);
        if (order == "copy first")
        {
            originalWorld.Dispose();
        }

        // The copied database still names the original folder as its home. That folder still holds
        // a world, so World.Settle gives the copy a new identity and records the old one as
        // CopiedFrom.
        CopyFolder(original.Path, copy.Path);
        using var copiedWorld = new FolderWorld(usual, Path.Combine(copy.Path, "server"));
        var inCopy = PlayInFolder(copy, copiedWorld, usual);
        using var originalAgain = new FolderWorld(usual, Path.Combine(original.Path, "server"));
        var inOriginal = PlayInFolder(original, originalAgain, usual);

        // Compares the player alone, while the original, on the next line, must keep its token as
        // well.
        Assert.Equal(before.Player, inCopy.Player);
        Assert.Equal(before, inOriginal);
        Assert.NotEqual(originalAgain.Identity, copiedWorld.Identity);
        Assert.Equal(originalWorld.Identity, originalAgain.Identity);
        Assert.Equal(originalWorld.Identity, copiedWorld.CopiedFrom);
        Assert.NotEqual(ServerOf(original), ServerOf(copy));
    }

    /// <summary>Plays the profile into the lobby on the server, and tells who it was there, with its token and store secret.</summary>
    private Played PlayIn(TestServer server)
    {
        using var game = GameDriver.InLobby(server, Options(server));
        // Takes what follows the last dot, so "x.y.z" gives "z". The order of the two secrets is
        // fixed, since Played compares them in sequence.
        var secrets = game.Get(() => new[] { ProtectedStore.Get(XNetHeader.Token), ProtectedStore.Get("StoreAccount").Split('.')[^1] });
        return new Played(game.UserId, secrets);
    }

    private static Played PlayInFolder(TempFolder data, FolderWorld world, Uri usual)
    {
        world.Looked.Wait();
        var options = new StageOptions { DataFolder = Path.Combine(data.Path, "profiles", "default"), World = world, WrapHttp = world.Guard };
        // The game is told the usual address even when the folder's server is elsewhere; the
        // world's guard, set in the options, has to bring its requests there.
        using var game = GameDriver.InLobby(usual.ToString(), TimeProvider.System, options);
        return new Played(game.UserId, game.Get(() => new[] { ProtectedStore.Get(XNetHeader.Token) }));
    }

    private static Uri ServerOf(TempFolder data) => new(WorldHome.Find(Path.Combine(data.Path, "server"))!.Address);

    private static void CopyFolder(string from, string to)
    {
        // As cp does, which copies the lock file without asking for the lock, as .NET would.
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories).Where(file => Path.GetFileName(file) != "server.lock"))
        {
            // The relative path keeps the subfolders, so server/world.db lands in server/world.db
            // of the copy.
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    private static int FreePort()
    {
        // Port 0 lets the system pick a free port, which is released on return so that a server
        // can bind it.
        using var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private GameDriver Launch(TestServer server) => GameDriver.Launch(server, Options(server));

    private StageOptions Options(TestServer server)
    {
        var link = new GivenServer(new Uri(server.Address));
        _links.Add(link);
        link.Looked.Wait();
        // Watch is outside the guard, so it sees what the game asked for and reads from the answer
        // where the request ended up.
        return new StageOptions { DataFolder = _profile.Path, World = link, WrapHttp = network => new Watch(this, link.Guard(network)) };
    }

    /// <summary>Rewrites the profile's secrets as an older version kept them: by their names alone, for whichever world.</summary>
    private void KeepSecretsAsBefore()
    {
        var path = Path.Combine(_profile.Path, "secrets.json");
        var secrets = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        // Cuts a key to what follows its last slash, so "w/name" becomes "name". This needs a
        // profile that has played in one world only, as the same name from two worlds would
        // collide.
        var older = new JsonObject(secrets.Select(entry => KeyValuePair.Create(entry.Key.Split('/')[^1], (JsonNode?)entry.Value!.ToString())));
        File.WriteAllText(path, older.ToJsonString());
    }

    private sealed record Played(string Player, string[] Secrets)
    {
        /// <summary>
        /// The equality made for a record would compare the arrays by reference, so two visits with
        /// the same secrets would differ.
        /// </summary>
        public bool Equals(Played? other) => other is not null && Player == other.Player && Secrets.SequenceEqual(other.Secrets);

        /// <summary>
        /// Equal values have equal players, so the player alone makes a valid hash.
        /// </summary>
        public override int GetHashCode() => Player.GetHashCode();
    }

    /// <summary>Keeps every request that the game sends, with its body decoded, and every answer that refused a login.</summary>
    private sealed class Watch(WorldSecretsTests test, HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // Reading the content buffers it, so it can still be sent afterwards.
            var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
            var decoded = "";
            try
            {
                // A body that is not Base64 leaves this empty and is still recorded in its raw
                // form.
                decoded = Encoding.UTF8.GetString(Convert.FromBase64String(body));
            }
            catch (FormatException)
            {
            }

            var response = await base.SendAsync(request, cancellationToken);
            // Runs only once an answer has come, so a request that throws is not recorded. The
            // address stands first because the tests match on the start of the entry.
            test._sent.Enqueue($"{response.RequestMessage?.RequestUri ?? request.RequestUri} {request.Headers} {body} {decoded}");
            if (response.StatusCode == HttpStatusCode.Unauthorized)
            {
                test._refused.Enqueue($"{request.RequestUri}");
            }

            return response;
        }
    }
}
