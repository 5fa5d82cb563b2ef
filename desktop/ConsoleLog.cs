namespace Tindaro.Desktop;

/// <summary>Writes ordinary lines to standard output and trouble to standard error.</summary>
internal sealed class ConsoleLog : ILogOutput
{
    public void Write(LogChannel channel, string message) =>
        (channel is LogChannel.Normal or LogChannel.Warning ? Console.Out : Console.Error).WriteLine(message.TrimEnd('\n'));
}
