namespace Tindaro.Engine;

public enum CursorShape
{
    Arrow,
    Hand,
    Text,
    Crosshair,
}

/// <summary>The window that shows the screen.</summary>
public interface IDisplay
{
    /// <summary>The drawable area in real pixels.</summary>
    (int Width, int Height) PixelSize { get; }

    /// <summary>Whether frames are worth painting.</summary>
    bool IsVisible { get; }

    CursorShape Cursor { set; }

    /// <summary>Shows a finished frame of 32-bit BGRA pixels, of which only the given area has changed.</summary>
    void Present(nint pixels, int rowBytes, PixelArea changed);

    /// <summary>Turns text input on with the candidate window at the caret (in screen units), or off for null.</summary>
    void SetTextInput(Rect? caret);
}

public interface IAudioOutput
{
    IVoice Play(AudioClip clip, float volume);
}

/// <summary>One clip being played; disposing it cuts it off.</summary>
public interface IVoice : IDisposable
{
    float Volume { set; }

    bool Paused { set; }
}

public interface IClipboard
{
    string Text { get; set; }
}

public interface IBrowser
{
    /// <returns>Whether the system took the address; false when it has no browser to open it with.</returns>
    bool Open(Uri address);
}

public interface ILogOutput
{
    void Write(LogChannel channel, string message);
}
