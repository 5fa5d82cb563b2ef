namespace Tindaro.Game;

/// <summary>Flies the room's guesses across the live drawer's canvas, each in the next of its lanes.</summary>
public sealed class XDrawViewDanmu : XBehaviour
{
    private const float FlightSeconds = 8;

    public XBarrageItem example = null!;
    public int traceCount = 8;

    private readonly Stack<XBarrageItem> barragePool = new();
    private readonly List<XBarrageItem> _flying = [];
    private int index;

    public override void OnEvent(string eventName, XEventParams args)
    {
        var guesser = XGame.RealtimeModel.RoommateList.Find(member => member.User.UserId == args.GetArgv<string>(1));
        var item = barragePool.TryPop(out var idle) ? idle : example.Copy(example.Object.Parent);
        item.Object.Active = true;
        item.m_txt.Text = $"{guesser?.User.Name}:{args.GetArgv<string>(0)}";
        _flying.Add(item);

        // An item is placed by its tail, so it starts its own width beyond the edge.
        var y = Object.AnchoredPosition.Y + Object.Height * (traceCount / 2 - index++ % traceCount) / traceCount;
        var edge = Object.Width / 2;
        var start = new Vector2(edge + Layout.PreferredWidth(item.Object), y);
        item.UpdateUI(item.m_txt.Text, start, new Vector2(-edge, y), FlightSeconds, () => Land(item));
    }

    protected override void OnEnable() => RegisterEvent(GameEvents.RealtimeDanmu);

    protected override void OnDisable()
    {
        XGame.RemoveEvent(GameEvents.RealtimeDanmu, this);
        _flying.ToList().ForEach(Land);
    }

    private void Land(XBarrageItem item)
    {
        Tween.KillAll(item.Object);
        item.Object.Active = false;
        _flying.Remove(item);
        barragePool.Push(item);
    }
}
