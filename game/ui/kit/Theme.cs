namespace Tindaro.Game;

/// <summary>The colours and measures of the look: a sticker book on warm paper.</summary>
public static class Theme
{
    public const float Outline = 6;
    public const float Shadow = 10;
    public const float CardRadius = 36;
    public const float SheetRadius = 56;

    public const float Margin = 48;
    public const float Gap = 24;
    public const float WideGap = 32;

    /// <summary>The width between a page's margins.</summary>
    public const float PageWidth = Screen.Width - 2 * Margin;

    public const float ButtonHeight = 120;

    /// <summary>Nothing pressable is smaller than this.</summary>
    public const float SmallButtonHeight = 88;

    public static Color Ink { get; } = Color.FromHex(0x26283B);

    public static Color Paper { get; } = Color.FromHex(0xFFF8EA);

    public static Color Card => Color.White;

    public static Color Faint { get; } = Color.FromHex(0xE9DFC8);

    public static Color Muted { get; } = Color.FromHex(0x7E7F7E);

    /// <summary>The one main action of a screen.</summary>
    public static Color Sun { get; } = Color.FromHex(0xFFD23F);

    /// <summary>Alerts, likes and live rooms.</summary>
    public static Color Coral { get; } = Color.FromHex(0xFF6B5E);

    /// <summary>Time and success.</summary>
    public static Color Leaf { get; } = Color.FromHex(0x5FD08A);

    /// <summary>What lies over the page behind a sheet.</summary>
    public static Color Dim { get; } = Ink.WithAlpha(0.58f);

    public static Color Of(EGameMode mode) => mode switch
    {
        EGameMode.GmNormal => XGame.GameModel.Blue1,
        EGameMode.GmStory => XGame.GameModel.Blue2,
        EGameMode.GmDrawMaster => XGame.GameModel.Blue3,
        _ => Coral,
    };
}
