using System.Diagnostics;
using Tindaro.Server;
using Xunit.Abstractions;

namespace Tindaro.Tests;

/// <summary>A world's folder and its lock.</summary>
public sealed class WorldHomeTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly List<LocalServer> _started = [];

    public void Dispose()
    {
        _started.ForEach(server => server.DisposeAsync().AsTask().GetAwaiter().GetResult());
        _temp.Dispose();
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
            if (isReadOnly)
            {
                if (!how.EndsWith("not made yet", StringComparison.Ordinal))
                {
                    Directory.CreateDirectory(folder);
                    File.WriteAllText(Path.Combine(folder, "server.lock"), "");
                }

                Mount("-o", "remount,ro", Folder("mount"));
            }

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
                Assert.Equal("", Run("umount", Folder("mount")));
            }
        }

        string Held(string world)
        {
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
                Assert.StartsWith("Listening on ", await holder.StandardOutput.ReadLineAsync());
                Assert.Equal($"The server could not start: Another server already serves the world in {folder}.", await Refusal(folder));
                Assert.Throws<WorldInUseException>(() => WorldHome.Claim(folder));
            }
            finally
            {
                holder.Kill();
                await holder.WaitForExitAsync();
            }
        }

        // The system lets go of the lock of a process that is killed.
        WorldHome.Claim(folder).Dispose();

        // No file system at hand refuses locks, so the system's answer to the lock is made a refusal.
        if (!File.Exists("/usr/bin/strace") || Run("strace", "-qq", "-o", "/dev/null", "true") != "")
        {
            output.WriteLine("Not tried: a file system that refuses locks needs strace, allowed to trace, to stand for it.");
            return;
        }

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
        var complaint = server.StandardError.ReadToEndAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        try
        {
            await server.WaitForExitAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            server.Kill();
            Assert.Fail($"The server started after all, on {WorldHome.Find(folder)?.Address}.");
        }

        Assert.Equal(1, server.ExitCode);
        return Assert.Single((await complaint).Trim().Split('\n'));
    }

    /// <summary>Mounts a file system of its own at the folder, where this process may.</summary>
    private static bool TryMount(string folder)
    {
        Directory.CreateDirectory(folder);
        return OperatingSystem.IsLinux() && Run("mount", "-t", "tmpfs", "-o", "size=1m", "tmpfs", folder) == "";
    }

    private static void Mount(params string[] arguments) => Assert.Equal("", Run("mount", arguments));

    /// <returns>Empty when the program did what it was asked, otherwise what it said.</returns>
    private static string Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        var complaint = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? "" : $"{program} {string.Join(' ', arguments)}: {complaint}";
    }

    private string Folder(string name) => Path.Combine(_temp.Path, name);

    private async Task<LocalServer> Start(string folder, string urls = "http://127.0.0.1:0")
    {
        var server = await LocalServer.StartAsync(new ServerOptions { Urls = urls, DataFolder = folder, LoadSamples = false });
        _started.Add(server);
        return server;
    }
}
