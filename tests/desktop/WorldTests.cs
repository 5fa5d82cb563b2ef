/*
 * Exercises the links between a game and its server without starting a game. Open makes a
 * FolderWorld for a data folder and keeps it in _opened for Dispose; Reach then asks through the
 * link's guard for the identity of the world that answers. Requests to a FolderWorld name the
 * usual address, even when its server listens on another port. ServerOf reads the real address
 * from the note in the folder, so the tests can check identity and port separately.
 */
using System.Net;
using System.Net.Sockets;
using Tindaro.Desktop;
using Tindaro.Server;
using Xunit.Abstractions;

namespace Tindaro.Tests;

/// <summary>Which server a game's requests reach, for games of several data folders and for a server given to them.</summary>
public sealed class WorldTests(ITestOutputHelper output) : IDisposable
{
    // Stands for the address in the settings, which a folder's server takes when nobody else has it.
    private readonly Uri _usual = new($"http://{FreePort()}");
    private readonly TempFolder _a = new();
    private readonly TempFolder _b = new();
    /// <summary>
    /// In the order of opening, which one test relies on when it picks a link by index.
    /// </summary>
    private readonly List<WorldLink> _opened = [];

    public void Dispose()
    {
        // Links that a test has already disposed are disposed again here, so a second call has to
        // be harmless.
        _opened.ForEach(link => link.Dispose());
        _a.Dispose();
        _b.Dispose();
    }

    [Theory]
    [InlineData("a first")]
    [InlineData("b first")]
    public void GamesOfTwoFoldersNeverShareAWorldWhateverTheOrderTheyStartAndStopIn(string order)
    {
        var (first, second) = order == "a first" ? (_a, _b) : (_b, _a);
        var firstGame = Open(first);
        var firstWorld = Reach(firstGame);
        // The folder that starts first gets the usual port, so the second has to move to another
        // one.
        Assert.Equal(_usual.Port, ServerOf(first).Port);
        var secondGame = Open(second);
        var secondWorld = Reach(secondGame);
        Assert.NotEqual(firstWorld, secondWorld);
        Assert.NotEqual(_usual.Port, ServerOf(second).Port);

        // Stopping the first server must neither disturb the second game nor draw its requests to
        // the address that is now free.
        firstGame.Dispose();
        Assert.Equal(secondWorld, Reach(secondGame));
        var firstAgain = Open(first);
        Assert.Equal(firstWorld, Reach(firstAgain));

        secondGame.Dispose();
        Assert.Equal(firstWorld, Reach(firstAgain));
        Assert.Equal(secondWorld, Reach(Open(second)));
    }

    [Fact]
    public void GamesOfOneFolderStartedAtOnceShareOneServerThatTheLastOneTakesOverWhileAnotherFolderHasTheUsualAddress()
    {
        var other = Open(_b);
        // Reached before the other folder's games open, so that this world already holds the usual
        // address.
        var otherWorld = Reach(other);
        var games = new[] { Open(_a), Open(_a), Open(_a) };
        // Asking in parallel makes the three games compete over who serves the folder.
        var worlds = games.AsParallel().Select(Reach).Distinct().ToList();
        var world = Assert.Single(worlds);
        Assert.NotEqual(otherWorld, world);
        var runner = Assert.Single(games, game => game.RunsServer);

        runner.Dispose();
        var rest = games.Where(game => game != runner).ToList();
        // ToList finishes the requests before the next line counts who runs the server, as the
        // takeover must be over by then.
        Assert.All(rest.AsParallel().Select(Reach).ToList(), reached => Assert.Equal(world, reached));
        Assert.Single(rest, game => game.RunsServer);
        Assert.NotEqual(_usual.Port, ServerOf(_a).Port);
        Assert.Equal(otherWorld, Reach(other));
    }

    [Fact]
    public void AFolderWhoseRememberedAddressServesAnotherWorldStartsItsOwnServerElsewhere()
    {
        var world = Reach(Open(_a));
        _opened[^1].Dispose();
        var remembered = ServerOf(_a);
        var otherWorld = Reach(Open(_b));
        // Sets up the case: the note in the first folder now gives an address at which the second
        // folder's world answers.
        Assert.Equal(remembered, ServerOf(_b));

        var again = Open(_a);
        Assert.Equal(world, Reach(again));
        Assert.True(again.RunsServer);
        Assert.NotEqual(remembered, ServerOf(_a));
        // Index 1 is the link of the second folder, opened after the first folder's link at index
        // 0.
        Assert.Equal(otherWorld, Reach(_opened[1], _usual));
    }

    [Fact]
    public async Task AGivenServerIsNeverReplacedAndIsSentNothingWhileItsAddressServesAnotherWorld()
    {
        using var server = TestServer.Start(samples: false);
        var address = new Uri(server.Address);
        var game = new GivenServer(address);
        // Open makes only folder worlds, so this link is added by hand to be disposed with the
        // rest.
        _opened.Add(game);
        var world = Reach(game, address);

        server.Stop();
        AssertUnreached(game, address);
        // A folder's game would start a server of its own; a given one must leave the address
        // empty.
        Assert.False(IsServed(address));

        server.Restart();
        Assert.Equal(world, Reach(game, address));

        server.Stop();
        // A real server with another folder's world takes the address, so the link has to refuse
        // by identity, not for want of a connection.
        await using (await LocalServer.StartAsync(new ServerOptions { Urls = server.Address, DataFolder = _b.Path, LoadSamples = false }))
        {
            AssertUnreached(game, address);
        }

        server.Restart();
        Assert.Equal(world, Reach(game, address));
    }

    [Fact]
    public void AWorldThatCannotBeOpenedStopsTheGameWithOneLine()
    {
        var worldFolder = Path.Combine(_a.Path, "server");
        Directory.CreateDirectory(worldFolder);
        File.WriteAllText(Path.Combine(worldFolder, "world.db"), "this is no database at all, and much longer than a header would be");
        var game = Open(_a);
        string? told = null;
        game.Faulted += reason => told = reason;

        AssertUnreached(game, _usual);
        Assert.NotNull(game.Fault);
        Assert.StartsWith($"The world in {worldFolder} cannot be served: ", game.Fault);
        Assert.DoesNotContain('\n', game.Fault);
        // A world that fails to open must not leave a server listening.
        Assert.False(IsServed(_usual));
    }

    /// <summary>
    /// These are addresses to listen on, not to connect to, and port 0 lets the system choose. The
    /// game can therefore find the server only by the loopback address in the folder's note.
    /// </summary>
    [Theory]
    [InlineData("http://0.0.0.0:0")]
    [InlineData("http://[::]:0")]
    public async Task AServerStartedByHandOnEveryAddressOfTheMachineIsPlayedByTheFoldersGames(string urls)
    {
        var options = new ServerOptions { Urls = urls, DataFolder = Path.Combine(_a.Path, "server"), LoadSamples = false };
        await using var byHand = await LocalServer.StartAsync(options);
        var game = Open(_a);

        Assert.Equal(byHand.Identity, Reach(game));
        Assert.False(game.RunsServer);
        Assert.False(IsServed(_usual));
    }

    [Fact]
    public void AFolderOnAReadOnlyFileSystemStopsTheGameWithTheCauseRatherThanWaitingForAnotherGame()
    {
        var mount = Path.Combine(_b.Path, "mount");
        if (!WorldHomeTests.TryMount(mount))
        {
            // The test still counts as passed here, so this line is the only sign that nothing was
            // checked.
            output.WriteLine("Not tried: this process cannot mount a read-only file system.");
            return;
        }

        var worldFolder = Path.Combine(mount, "server");
        try
        {
            // The folder has to exist before the remount, after which nothing can be created
            // there.
            Directory.CreateDirectory(worldFolder);
            WorldHomeTests.Mount("-o", "remount,ro", mount);
            var game = Open(worldFolder);

            AssertUnreached(game, _usual);
            Assert.Equal($"The world in {worldFolder} cannot be locked: Read-only file system", game.Fault);
        }
        finally
        {
            // Unmounts even after a failed assertion, since Dispose deletes the folder around the
            // mount afterwards.
            Assert.Equal("", WorldHomeTests.Run("umount", mount));
        }
    }

    private static string FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return probe.LocalEndpoint.ToString()!;
    }

    private static bool IsServed(Uri address)
    {
        using var probe = new TcpClient();
        try
        {
            // Opening a connection is enough: this asks whether anybody listens, not which world
            // it is.
            probe.Connect(address.Host, address.Port);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static Uri ServerOf(TempFolder data) =>
        new(WorldHome.Find(Path.Combine(data.Path, "server"))?.Address ?? throw new InvalidOperationException("No server is noted."));

    private static void AssertUnreached(WorldLink game, Uri address)
    {
        // The same kind of error is expected whether nobody answers, another world does, or the
        // folder cannot be served.
        var error = Assert.Throws<HttpRequestException>(() => Reach(game, address));
        Assert.Equal(HttpRequestError.ConnectionError, error.HttpRequestError);
    }

    /// <summary>Asks through the game's own network, at the address in its settings, which world answers.</summary>
    private static string Reach(WorldLink game, Uri address)
    {
        using var http = new HttpClient(game.Guard(new SocketsHttpHandler { UseProxy = false }));
        // Blocks its thread, so parallel callers really wait side by side, and throws the
        // HttpRequestException unwrapped for AssertUnreached.
        return http.GetStringAsync(new Uri(address, LocalServer.IdentityPath)).GetAwaiter().GetResult();
    }

    private string Reach(FolderWorld game) => Reach(game, _usual);

    private FolderWorld Open(TempFolder data) => Open(Path.Combine(data.Path, "server"));

    private FolderWorld Open(string worldFolder)
    {
        // Each folder gets the same usual address, which is what makes their servers compete for
        // it.
        var game = new FolderWorld(_usual, worldFolder);
        _opened.Add(game);
        return game;
    }
}
