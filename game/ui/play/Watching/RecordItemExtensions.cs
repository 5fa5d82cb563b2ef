namespace Tindaro.Game;

/// <summary>What a recorded turn is asked that the message does not answer itself.</summary>
public static class RecordItemExtensions
{
    /// <summary>The author's user id; "" for a turn that has none.</summary>
    public static string AuthorId(this RecordItem turn) => turn.User?.UserId ?? "";
}
