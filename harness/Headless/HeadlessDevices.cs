namespace Tindaro.Harness;

/// <summary>A window, a loudspeaker, a clipboard, a browser and a log that only remember what they were given.</summary>
public sealed class HeadlessDevices : IDisplay, IAudioOutput, IClipboard, IBrowser, ILogOutput
{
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

    /// <summary>Exceptions that nothing handled.</summary>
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
        if (channel == LogChannel.Exception)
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
