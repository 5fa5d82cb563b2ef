/*
 * Declares the three options, parses the command line into LaunchOptions and hands them to
 * Launcher, whose result becomes the exit code.
 */
using System.CommandLine;
using Tindaro.Desktop;

var profile = new Option<string>("--profile")
{
    Description = "The player to start as. Each profile has its own account and preferences.",
    HelpName = "NAME",
    DefaultValueFactory = _ => "default",
};
// DoNotVerify gives the path even when the folder does not exist yet; Launcher creates it.
var data = new Option<string>("--data")
{
    Description = "The folder for the profiles and the local server's world.",
    HelpName = "DIR",
    DefaultValueFactory = _ => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Tindaro"),
};
// No default: null means that the settings choose the server.
var server = new Option<string>("--server")
{
    Description = $"The server to play on, in place of the one in {Settings.FileName}.",
    HelpName = "URL",
};

var command = new RootCommand("Tindaro, a party game of drawing and guessing.") { profile, data, server };
command.SetAction(arguments => Launcher.Run(
    new LaunchOptions(arguments.GetRequiredValue(profile), arguments.GetRequiredValue(data), arguments.GetValue(server))));

var parsed = command.Parse(args);
// Only the first parse error is shown, through Refuse, so that it also reaches a message box.
return parsed.Errors is [var error, ..] ? Launcher.Refuse($"{error.Message} Try --help.") : parsed.Invoke();
