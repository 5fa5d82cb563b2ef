namespace Tindaro.Harness;

/// <summary>A window, a loudspeaker, a clipboard, a browser and a log that only remember what they were given.</summary>
public sealed class HeadlessDevices : IDisplay, IAudioOutput, IClipboard, IBrowser, ILogOutput
{
    private static readonly string s_brokenAnswer = Game.XHttpClient.HandleFailure.Split("{0}")[0];

    public (int Width, int Height) PixelSize { get; set; } = (540, 960);

    /// <summary>Off by default, so that only the frames that somebody looks at are painted.</summary>
    public bool IsVisible { get; set; }

    public CursorShape Cursor { get; set; }

    public PixelArea LastPresented { get; private set; }

    /// <summary>Where the input method's window would be; null while no field has the keyboard.</summary>
    public Rect? TextCaret { get; private set; }

    public string ClipboardText { get; set; } = "";

    public List<Uri> OpenedAddresses { get; } = [];

    /// <summary>Whether there is a browser to open an address with; the address is remembered either way.</summary>
    public bool HasBrowser { get; set; } = true;

    public List<Sound> Sounds { get; } = [];

    public List<(LogChannel Channel, string Message)> LogLines { get; } = [];

    /// <summary>Exceptions that nothing handled, and those that broke the handling of a service answer.</summary>
    public List<string> Faults { get; } = [];

    string IClipboard.Text
    {
        get => ClipboardText;
        set => ClipboardText = value;
    }

    void IDisplay.Present(nint pixels, int rowBytes, PixelArea changed) => LastPresented = changed;

    void IDisplay.SetTextInput(Rect? caret) => TextCaret = caret;

    bool IBrowser.Open(Uri address)
    {
        OpenedAddresses.Add(address);
        return HasBrowser;
    }

    IVoice IAudioOutput.Play(AudioClip clip, float volume)
    {
        Sounds.Add(new Sound(clip) { Volume = volume });
        return Sounds[^1];
    }

    void ILogOutput.Write(LogChannel channel, string message)
    {
        LogLines.Add((channel, message));
        // The client logs a broken answer handling as an error line, but it is a bug all the same.
        if (channel == LogChannel.Exception
            || (channel == LogChannel.Error && message.Contains(s_brokenAnswer, StringComparison.Ordinal)))
        {
            Faults.Add(message);
        }
    }

    public sealed class Sound(AudioClip clip) : IVoice
    {
        public AudioClip Clip { get; } = clip;

        public float Volume { get; set; }

        public bool Paused { get; set; }

        public bool IsStopped { get; private set; }

        public void Dispose() => IsStopped = true;
    }
}
