/*
 * Runs the server from the command line until it is told to stop. The exit code is 0 after a
 * normal stop and 1 after one of the expected failures, which are printed as a single line.
 */
using System.CommandLine;
using System.Net.Sockets;
using Microsoft.Data.Sqlite;
using Tindaro.Server;

var urls = new Option<string>("--urls")
{
    Description = "The addresses to listen on, separated by semicolons.",
    DefaultValueFactory = _ => ServerOptions.DefaultAddress,
};
var data = new Option<string>("--data") { Description = "The folder that holds the world.", Required = true };

var command = new RootCommand("Tindaro's local server.") { urls, data };
command.SetAction(async (arguments, stop) =>
{
    var options = new ServerOptions { Urls = arguments.GetRequiredValue(urls), DataFolder = arguments.GetRequiredValue(data) };

    try
    {
        await using var server = await LocalServer.StartAsync(options);
        Console.WriteLine($"Listening on {server.Address}; press Ctrl+C to stop.");
        // Ctrl+C cancels the token; suppressing the exception lets the wait end normally, so the
        // server is disposed and 0 is returned.
        await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        return 0;
    }
    catch (Exception error) when (error is IOException or SocketException or SqliteException or FormatException
        or InvalidOperationException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"The server could not start: {error.Message}");
        return 1;
    }
});

return await command.Parse(args).InvokeAsync();
