using Msg;

namespace Tindaro.Server;

/// <summary>The turn being played in a live room.</summary>
internal sealed class RoomTurn(Visitor drawer, DrawableWord[] offer)
{
    private int _bytes;

    public Visitor Drawer => drawer;

    public DrawableWord[] Offer => offer;

    /// <summary>Null until the drawer has chosen.</summary>
    public DrawableWord? Word { get; set; }

    public bool IsHalfOver { get; set; }

    public List<DrawItem> Steps { get; } = [];

    /// <summary>The word's length at first, and its category too once half the time is gone.</summary>
    public string? Hint => Word is null ? null : $"{Word.Text.Length} 个字" + (IsHalfOver ? $" · {Word.Category}" : "");

    public void Add(CSMasterDraw message)
    {
        var bytes = _bytes + message.CalculateSize();
        Drawing.CheckSteps(message.Draws);
        Drawing.CheckSize(Steps.Count + message.Draws.Count, bytes);
        _bytes = bytes;
        Steps.AddRange(message.Draws);
    }
}
