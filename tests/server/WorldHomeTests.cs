/*
 * Starts real servers on temporary folders and checks how a world keeps its identity, how its note
 * leads to the running server and how its lock keeps a second server out. Start and Stopped run
 * servers inside the test process, while Refusal runs the standalone one as a process of its own.
 * WorldHome.Find reads the note in a folder, FindHolder accepts it only from the present holder of
 * the lock, and Claim takes the lock. Some cases need Linux tools or the right to mount, and pass
 * with a message where these are lacking.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Msg;
using Tindaro.Server;
using Xunit.Abstractions;

namespace Tindaro.Tests;

/// <summary>A world's folder: which world a copy of it holds, where its note sends the games of this machine, and its lock.</summary>
public sealed class WorldHomeTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder _temp = new();
    /// <summary>
    /// Holds the servers still running. Dispose stops them before the temporary folder that they
    /// use is deleted, also when a test fails halfway.
    /// </summary>
    private readonly List<LocalServer> _started = [];

    public void Dispose()
    {
        _started.ForEach(server => server.DisposeAsync().AsTask().GetAwaiter().GetResult());
        _temp.Dispose();
    }

    /// <summary>
    /// In the first case the copy is taken from a running world, with its note and lock file, and
    /// starts second. In the other it is taken from a stopped world and starts before the original,
    /// so it must know itself for a copy without any running server to compare with.
    /// </summary>
    [Theory]
    [InlineData("the copy while the original runs")]
    [InlineData("the original while the copy runs")]
    public async Task ACopyIsAWorldOfItsOwnWhicheverStartsFirstAndTheOriginalKeepsItsId(string later)
    {
        var (original, copy) = (Folder("original"), Folder("copy"));
        var identity = await Stopped(await Start(original));

        LocalServer ofOriginal, ofCopy;
        if (later == "the copy while the original runs")
        {
            ofOriginal = await Start(original);
            CopyFolder(original, copy);
            ofCopy = await Start(copy);
        }
        else
        {
            CopyFolder(original, copy);
            ofCopy = await Start(copy);
            ofOriginal = await Start(original);
        }

        Assert.Equal(identity, ofOriginal.Identity);
        Assert.Null(ofOriginal.CopiedFrom);
        Assert.Matches("^[0-9a-f]{32}$", ofCopy.Identity);
        Assert.NotEqual(identity, ofCopy.Identity);
        Assert.Equal(identity, ofCopy.CopiedFrom);
        Assert.Equal(identity, await AskWorld(ofOriginal.LocalAddress));
        Assert.Equal(ofCopy.Identity, await AskWorld(ofCopy.LocalAddress));
        // Claim is blanked on the note read back, since the record compares by value and the
        // expected note has none.
        Assert.Equal(new WorldNote(ofOriginal.LocalAddress, identity, null), WorldHome.FindHolder(original)! with { Claim = null });
        Assert.Equal(new WorldNote(ofCopy.LocalAddress, ofCopy.Identity, identity), WorldHome.FindHolder(copy)! with { Claim = null });

        // Each stays itself when it starts again.
        var copyIdentity = await Stopped(ofCopy);
        await Stopped(ofOriginal);
        Assert.Equal(copyIdentity, await Stopped(await Start(copy)));
        Assert.Equal(identity, await Stopped(await Start(original)));
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("reached through a link")]
    [InlineData("made by an older server")]
    public async Task AWorldThatIsMovedReachedThroughALinkOrMadeByAnOlderServerStaysItself(string how)
    {
        var folder = Folder("world");
        var identity = await Stopped(await Start(folder));
        switch (how)
        {
            case "moved":
                var moved = Folder("moved");
                // Like a copy, a moved world finds itself in a folder other than its former one.
                // The difference is that nothing is left at the old place, so it must keep its
                // identity.
                Directory.Move(folder, moved);
                folder = moved;
                break;
            case "reached through a link":
                Assert.Equal(identity, await Stopped(await Start(Directory.CreateSymbolicLink(Folder("link"), folder).FullName)));
                break;
            default:
                // Dropping the two columns leaves a database that records neither its folder nor
                // its source. Without pooling the connection really closes at the end of the
                // block, so the file is free when the server starts.
                using (var world = new SqliteConnection($"Data Source={Path.Combine(folder, "world.db")};Pooling=False"))
                {
                    world.Open();
                    using var older = new SqliteCommand("ALTER TABLE world DROP COLUMN home; ALTER TABLE world DROP COLUMN copied_from", world);
                    older.ExecuteNonQuery();
                }

                break;
        }

        var server = await Start(folder);
        Assert.Equal((identity, null), (server.Identity, server.CopiedFrom));

        // It knows its folder now, so a copy of it is a world of its own.
        await Stopped(server);
        CopyFolder(folder, Folder("copy"));
        var copy = await Start(Folder("copy"));
        Assert.Equal(identity, copy.CopiedFrom);
        Assert.NotEqual(identity, copy.Identity);
    }

    [Theory]
    [InlineData("http://127.0.0.1:0", "127.0.0.1")]
    [InlineData("http://0.0.0.0:0", "0.0.0.0")]
    [InlineData("http://[::]:0", "[::]")]
    public async Task TheNoteNamesTheLoopbackAddressOfAServerOnAnyAddressAndRoomsAreHandedOutThroughIt(string urls, string host)
    {
        var folder = Folder("world");
        var server = await Start(folder, urls);
        // Port 0 lets the system choose a free port, so the real one has to be read from the
        // server.
        var port = new Uri(server.Address).Port;
        Assert.Equal($"http://{host}:{port}", server.Address);
        Assert.Equal($"http://127.0.0.1:{port}", server.LocalAddress);
        Assert.Equal(new WorldNote(server.LocalAddress, server.Identity, null), WorldHome.FindHolder(folder)! with { Claim = null });
        Assert.Equal(server.Identity, await AskWorld(server.LocalAddress));

        var player = WirePlayer.LogIn(server.LocalAddress);
        Assert.Equal($"ws://127.0.0.1:{port}{Gateway.RoomPath}", player.Post<RespDispatchRoom>(new ReqDispatchRoom()).Url);
    }

    /// <param name="bound">What the server reports that it listens on, with the ports that it got.</param>
    [Theory]
    [InlineData("http://127.0.0.1:47615", "http://127.0.0.1:47615", "http://127.0.0.1:47615", "http://127.0.0.1:47615")]
    [InlineData("http://[::1]:0", "http://[::1]:0", "http://[::1]:40001", "http://[::1]:40001")]
    [InlineData("http://localhost:47615", "http://localhost:47615", "http://localhost:47615", "http://127.0.0.1:47615")]
    [InlineData("http://0.0.0.0:47615", "http://0.0.0.0:47615", "http://0.0.0.0:47615", "http://127.0.0.1:47615")]
    [InlineData("http://[::]:0", "http://[::]:0", "http://[::]:40001", "http://127.0.0.1:40001")]
    [InlineData("http://+:47615", "http://+:47615", "http://[::]:47615", "http://127.0.0.1:47615")]
    [InlineData("http://*:47615", "http://*:47615", "http://[::]:47615", "http://127.0.0.1:47615")]
    [InlineData("http://party.example:47615", "http://party.example:47615", "http://[::]:47615", "http://127.0.0.1:47615")]
    [InlineData(
        "http://192.168.1.5:47615",
        "http://192.168.1.5:47615;http://127.0.0.1:0",
        "http://192.168.1.5:47615;http://127.0.0.1:40001",
        "http://127.0.0.1:40001")]
    [InlineData(
        "http://10.0.0.2:47615; http://[fd00::2]:47615",
        "http://10.0.0.2:47615;http://[fd00::2]:47615;http://127.0.0.1:0",
        "http://10.0.0.2:47615;http://[fd00::2]:47615;http://127.0.0.1:40001",
        "http://127.0.0.1:40001")]
    [InlineData(
        "http://192.168.1.5:47615;http://0.0.0.0:47616",
        "http://192.168.1.5:47615;http://0.0.0.0:47616",
        "http://192.168.1.5:47615;http://0.0.0.0:47616",
        "http://127.0.0.1:47616")]
    public void AServerGivenOnlyOtherAddressesThanLoopbackOnesListensOnOneToo(string given, string listened, string bound, string noted)
    {
        // A server given only addresses of other interfaces gets a loopback one with port 0 added
        // at the end. Nothing is added when an address is a loopback one, a wildcard or a host
        // name, or when a wildcard stands beside another address. Blanks around the semicolons are
        // dropped.
        Assert.Equal(listened, Listening.Addresses(given));
        // Works on the addresses really bound, so port 0 has become a number such as 40001. A
        // loopback address is noted as it is; localhost and wildcards become the IPv4 loopback
        // address with their own port. In the last case the wildcard on 47616 is chosen, although
        // another address stands before it.
        Assert.Equal(noted, Listening.LoopbackOf(bound.Split(';')));
    }

    [Fact]
    public async Task OnlyTheNoteOfTheServerThatHoldsTheFolderNowIsTakenNotOneCopiedAlongWithIt()
    {
        var (original, copy) = (Folder("original"), Folder("copy"));
        var server = await Start(original);
        Assert.Equal(server.Identity, WorldHome.FindHolder(original)?.Identity);
        CopyFolder(original, copy);

        // Another game of the copy has its lock and has not noted its own server yet.
        using var claim = WorldHome.Claim(copy);
        // Find gives whatever the note says, here the original's server, since the note came along
        // with the copy. FindHolder must reject it because the lock now belongs to the claim
        // above, which is held until the test ends.
        Assert.Equal(server.Identity, WorldHome.Find(copy)?.Identity);
        Assert.Null(WorldHome.FindHolder(copy));
    }

    [Theory]
    [InlineData("http://127.0.0.1:1\nabc\nfed\n", "http://127.0.0.1:1", "abc", "fed")]
    [InlineData("http://127.0.0.1:1\nabc\n\n", "http://127.0.0.1:1", "abc", null)]
    [InlineData("http://127.0.0.1:1\nabc\n", "http://127.0.0.1:1", "abc", null)]
    [InlineData("http://127.0.0.1:1\n", null, null, null)]
    [InlineData(null, null, null, null)]
    public void ANoteOfTheOlderShapeStillReads(string? text, string? address, string? identity, string? copiedFrom)
    {
        var folder = Folder("world");
        Directory.CreateDirectory(folder);
        if (text is not null)
        {
            File.WriteAllText(Path.Combine(folder, "server.address"), text);
        }

        // The lines are address, identity and the world copied from. A third line that is empty or
        // missing reads as null; with the address alone, or with no file, there is no note at all.
        Assert.Equal(address is null ? null : new WorldNote(address, identity!, copiedFrom), WorldHome.Find(folder));
    }

    [Theory]
    [InlineData("another claim holds it", null)]
    [InlineData("a file is where the folder should be", "It is a file, not a folder")]
    [InlineData("a folder is where the lock should be", "Permission denied")]
    [InlineData("its file system is read-only", "Read-only file system")]
    [InlineData("its file system is read-only and it is not made yet", "Read-only file system")]
    public void AFolderThatAnotherHoldsIsInUseAndOneThatCannotBeLockedSaysWhy(string how, string? cause)
    {
        var folder = Folder("world");
        var isReadOnly = how.StartsWith("its file system is read-only", StringComparison.Ordinal);
        if (isReadOnly && !TryMount(Folder("mount")))
        {
            // Mounting takes rights that a test run may lack, so the case then ends as passed and
            // says so in the output.
            output.WriteLine($"Not tried: \"{how}\" needs a read-only file system, and this process cannot mount one.");
            return;
        }

        try
        {
            folder = how switch
            {
                "another claim holds it" => Held(folder),
                "a file is where the folder should be" => WithFile(folder),
                "a folder is where the lock should be" => Directory.CreateDirectory(Path.Combine(folder, "server.lock")).Parent!.FullName,
                _ => Path.Combine(Folder("mount"), "world"),
            };
            // The file system is mounted writable, because the folder and its lock file could not
            // be made on a read-only one, and only then remounted. In the "not made yet" case the
            // folder stays missing, so that Claim meets the refusal already when creating it.
            if (isReadOnly)
            {
                if (!how.EndsWith("not made yet", StringComparison.Ordinal))
                {
                    Directory.CreateDirectory(folder);
                    File.WriteAllText(Path.Combine(folder, "server.lock"), "");
                }

                Mount("-o", "remount,ro", Folder("mount"));
            }

            // ThrowsAny also accepts the exceptions derived from IOException; which of them it
            // must be is checked below.
            var error = Assert.ThrowsAny<IOException>(() => WorldHome.Claim(folder).Dispose());
            if (cause is null)
            {
                Assert.IsType<WorldInUseException>(error);
                Assert.Equal($"Another server already serves the world in {folder}.", error.Message);
            }
            else
            {
                Assert.IsType<WorldLockException>(error);
                Assert.Equal($"The world in {folder} cannot be locked: {cause}", error.Message);
            }
        }
        finally
        {
            if (isReadOnly)
            {
                // Unmounts also after a failed check, since the temporary folder cannot be deleted
                // while something is mounted in it.
                Assert.Equal("", Run("umount", Folder("mount")));
            }
        }

        string Held(string world)
        {
            // The server keeps the lock while the test runs; Start has listed it, so Dispose stops
            // it afterwards.
            Start(world).GetAwaiter().GetResult();
            return world;
        }

        static string WithFile(string path)
        {
            File.WriteAllText(path, "not a folder");
            return path;
        }
    }

    [Fact]
    public async Task TheStandaloneServerTellsAnotherServersLockFromAFileSystemThatRefusesLocks()
    {
        var folder = Folder("world");
        using (var holder = Process.Start(new ProcessStartInfo("dotnet", [ServerExecutable, "--urls", "http://127.0.0.1:0", "--data", folder])
        {
            RedirectStandardOutput = true,
        })!)
        {
            try
            {
                // The first line of output shows that the server is up and holds the lock. Without
                // this wait the second server might get there first.
                Assert.StartsWith("Listening on ", await holder.StandardOutput.ReadLineAsync());
                Assert.Equal($"The server could not start: Another server already serves the world in {folder}.", await Refusal(folder));
                Assert.Throws<WorldInUseException>(() => WorldHome.Claim(folder));
            }
            finally
            {
                holder.Kill();
                // The lock is free only when the process has ended, so the claim that follows must
                // wait for that.
                await holder.WaitForExitAsync();
            }
        }

        // The system lets go of the lock of a process that is killed.
        WorldHome.Claim(folder).Dispose();

        // No file system at hand refuses locks, so the system's answer to the lock is made a refusal.
        if (!File.Exists("/usr/bin/strace") || Run("strace", "-qq", "-o", "/dev/null", "true") != "")
        {
            // Tracing may be forbidden even where strace is installed, so a trial run on a
            // harmless program decides.
            output.WriteLine("Not tried: a file system that refuses locks needs strace, allowed to trace, to stand for it.");
            return;
        }

        // Every flock call of the server, in its child processes and threads too, fails with
        // ENOLCK. The trace goes to /dev/null to keep it out of the error output, which Refusal
        // expects to be a single line. The closing "dotnet" is the program that strace runs, and
        // Refusal appends the server and its arguments.
        string[] refusingLocks = ["strace", "-f", "-qq", "--seccomp-bpf", "-o", "/dev/null", "-e", "trace=flock", "-e", "inject=flock:error=ENOLCK", "dotnet"];
        Assert.Equal(
            $"The server could not start: The world in {folder} cannot be locked: No locks available",
            await Refusal(folder, refusingLocks));
    }

    private static string ServerExecutable => Path.Combine(AppContext.BaseDirectory, "Tindaro.Server.dll");

    /// <summary>The one line with which the standalone server refuses to start.</summary>
    /// <param name="command">What runs the server, "dotnet" by default.</param>
    private static async Task<string> Refusal(string folder, params string[] command)
    {
        string[] run = command is [] ? ["dotnet"] : command;
        using var server = Process.Start(new ProcessStartInfo(run[0], [.. run[1..], ServerExecutable, "--urls", "http://127.0.0.1:0", "--data", folder])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        // Reading starts before the wait, because a process that fills the pipe of its error
        // output would block and not exit.
        var complaint = server.StandardError.ReadToEndAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        try
        {
            await server.WaitForExitAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            // A server that does start would run on without end, so after a minute it is killed
            // and the test fails.
            server.Kill();
            Assert.Fail($"The server started after all, on {WorldHome.Find(folder)?.Address}.");
        }

        Assert.Equal(1, server.ExitCode);
        return Assert.Single((await complaint).Trim().Split('\n'));
    }

    private static async Task<string> AskWorld(string address) =>
        await WirePlayer.Http.GetStringAsync(address + LocalServer.IdentityPath);

    /// <summary>Copies as a player would, also while a server runs there and holds the lock.</summary>
    private static void CopyFolder(string from, string to) => Assert.Equal("", Run("cp", "-r", from, to));

    /// <summary>Mounts a file system of its own at the folder, where this process may.</summary>
    internal static bool TryMount(string folder)
    {
        Directory.CreateDirectory(folder);
        // Elsewhere than on Linux mount is not even called; on Linux a refusal, for instance for
        // lack of rights, gives false.
        return OperatingSystem.IsLinux() && Run("mount", "-t", "tmpfs", "-o", "size=1m", "tmpfs", folder) == "";
    }

    internal static void Mount(params string[] arguments) => Assert.Equal("", Run("mount", arguments));

    /// <returns>Empty when the program did what it was asked, otherwise what it said.</returns>
    internal static string Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        // Reads to the end before waiting, since a program with much to say would otherwise block
        // on a full pipe.
        var complaint = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? "" : $"{program} {string.Join(' ', arguments)}: {complaint}";
    }

    private string Folder(string name) => Path.Combine(_temp.Path, name);

    private async Task<LocalServer> Start(string folder, string urls = "http://127.0.0.1:0")
    {
        // With port 0 several servers can run side by side, as the tests with a copy need.
        var server = await LocalServer.StartAsync(new ServerOptions { Urls = urls, DataFolder = folder, LoadSamples = false });
        _started.Add(server);
        return server;
    }

    /// <summary>Stops a server and gives the world that it served.</summary>
    private async Task<string> Stopped(LocalServer server)
    {
        // Taken off the list first, so that Dispose does not stop it a second time.
        _started.Remove(server);
        await server.DisposeAsync();
        return server.Identity;
    }
}
