namespace Tindaro.Game;

/// <summary>The screening that a guess or a story's line goes through before it counts.</summary>
internal static class WordCheck
{
    /// <summary>Refuses a blank or masked text, and sends any other to be answered by "CheckWordOK".</summary>
    public static void Send(string text)
    {
        if (string.IsNullOrWhiteSpace(text) || text.Contains('*'))
        {
            XHintView.Push("illegal_word", 1.5f);
        }
        else
        {
            XGame.SendCommand<XCheckWordMsgCommand>(text);
        }
    }
}
