namespace Tindaro.Engine;

/// <summary>The system clipboard, as whole text.</summary>
public static class Clipboard
{
    public static string Text
    {
        get => Application.Current.Host.Clipboard.Text;
        set => Application.Current.Host.Clipboard.Text = value;
    }
}
