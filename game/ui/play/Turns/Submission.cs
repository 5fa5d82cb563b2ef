namespace Tindaro.Game;

/// <summary>A turn on its way to the server, with the wait mask up until the answer.</summary>
internal sealed class Submission : IEventHandler
{
    private readonly XView _screen;
    private readonly Action<bool> _onAnswered;

    private Submission(XView screen, Action<bool> onAnswered) => (_screen, _onAnswered) = (screen, onAnswered);

    /// <param name="screen">Whose turn it is; a screen that has closed meanwhile is told nothing.</param>
    /// <param name="send">Sends one <see cref="XSubmitMsgCommand{TReq, TResp}"/>.</param>
    /// <param name="onAnswered">Is given whether the server accepted the turn.</param>
    public static void Send(XView screen, Action send, Action<bool> onAnswered)
    {
        XGame.RegisterEvent(GameEvents.SubmitAnswered, new Submission(screen, onAnswered));
        XNetMaskView.Push();
        send();
    }

    public void OnEvent(string eventName, XEventParams args)
    {
        XGame.RemoveEvent(GameEvents.SubmitAnswered, this);
        XNetMaskView.Pop();
        if (_screen.IsRunning)
        {
            _onAnswered(args.GetArgv<bool>(0));
        }
    }
}
