namespace Tindaro.Game;

/// <summary>The screening that a guess or a story's line goes through before it counts.</summary>
internal static class WordCheck
{
    /// <summary>Refuses a blank or masked text, and sends any other to be answered by "CheckWordOK".</summary>
    /// <returns>Whether the text was sent, rather than refused here.</returns>
    public static bool Send(string text)
    {
        if (string.IsNullOrWhiteSpace(text) || text.Contains('*'))
        {
            XHintView.Push("illegal_word", 1.5f);
            return false;
        }

        XGame.SendCommand<XCheckWordMsgCommand>(text);
        return true;
    }
}
