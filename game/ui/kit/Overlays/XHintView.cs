namespace Tindaro.Game;

/// <summary>The toast: a line that shows over everything and fades in its last half second.</summary>
public sealed class XHintView : Component
{
    private static readonly AppLocal<XHintView> s_instance = new();

    public SceneObject mask = null!;
    public Label contentText = null!;
    public AlphaGroup cg = null!;

    private float time = -1;

    public static XHintView Instance => s_instance.Value;

    public static void Push(string contentKey, float time, bool needMask = true) => PushContent(Texts.Get(contentKey), time, needMask);

    /// <param name="needMask">Whether the screens below get no input meanwhile.</param>
    public static void PushContent(string? content, float time, bool needMask = true)
    {
        var toast = Instance;
        toast.contentText.Text = content;
        toast.time = time;
        toast.cg.Alpha = 2 * time;
        toast.mask.Active = needMask;
        toast.Object.Active = true;
        toast.Object.BringToFront();
    }

    /// <summary>Takes back a toast that has turned out to be untrue.</summary>
    public static void Withdraw() => Instance.Object.Active = false;

    protected override void OnCreate()
    {
        s_instance.Value = this;
        cg.Alpha = 0;
        cg.Interactable = false;
    }

    protected override void OnFrame()
    {
        if (time < 0)
        {
            Object.Active = false;
            return;
        }

        time -= Clock.UnscaledDeltaTime;
        cg.Alpha = 2 * time;
    }

    // A screen that is pushed right after the toast must not hide it.
    protected override void OnLateFrame()
    {
        if (Object.Parent?.Children[^1] != Object)
        {
            Object.BringToFront();
        }
    }
}
