/*
 * Builds piles of sheets step by step and checks after each step that parts marked TopSheetOnly
 * are painted on the top sheet and on no other. Steps turns a name from Stacks into pairs of an
 * action and a way to find what should then be on top. LayerOf maps that object, and each marked
 * part, to the modal layer around it, and the two layers are compared. The steps of a pile build
 * on each other and must run in order.
 */
namespace Tindaro.Tests;

/// <summary>The piles of sheets that a player can reach, on the game's canvas and on the pages of the outside services.</summary>
public sealed class SheetStackTests : TurnTest
{
    /// <summary>
    /// No test opens a room with this number, so joining it brings up the dialog over the form.
    /// </summary>
    private const int UnknownRoom = 7;

    /// <summary>Each step leads to a pile and names the screen or page on top of it.</summary>
    public static TheoryData<string> Stacks => ["join-form/dialog", "custom-form/video", "word-choice/video", "time-over/video",
        "turn-dialog/invitation/share-link"];

    [Theory]
    [MemberData(nameof(Stacks))]
    public void OnlyTheTopSheetShowsItsMascotAndCloseButton(string stack)
    {
        // Numbers the pictures of this pile, as in join-form-dialog-0, and counts the marked parts
        // found on covered sheets.
        var (state, hidden) = (0, 0);
        foreach (var (step, top) in Steps(stack))
        {
            step();
            Game.Seconds(0.5);
            Game.SavePicture($"{stack.Replace('/', '-')}-{state++}");
            // The top is looked up only now, because the sheet may not exist until its step has
            // run.
            var layer = Game.Get(() => LayerOf(top()));
            var parts = Game.FindAll<TopSheetOnly>().Select(part => part.Object).ToList();
            // Checks both directions: a part on the top layer must be painted, and a part on any
            // other layer must not be.
            Assert.All(parts, part => Assert.Equal(LayerOf(part) == layer, Game.IsPainted(part)));
            hidden += parts.Count(part => LayerOf(part) != layer);
        }

        // Without a covered part the loop would pass and prove nothing, so each pile must have had
        // at least one.
        Assert.NotEqual(0, hidden);
    }

    /// <summary>
    /// The part must lie inside a modal layer, as a missing one is not handled. The cast reaches
    /// the scene object, which the layer interface is not used for.
    /// </summary>
    private static SceneObject LayerOf(SceneObject part) => ((Component)part.GetInParents<IModalLayer>()!).Object;

    private static Func<SceneObject> View(string name) => () => XGame.UIManager.GetView(name)!.Object;

    /// <summary>
    /// Closing steps belong to the piles too: they show that the sheet underneath gets its parts
    /// back once it is on top again.
    /// </summary>
    private IEnumerable<(Action Step, Func<SceneObject> Top)> Steps(string stack) => stack switch
    {
        "join-form/dialog" =>
        [
            (() => Game.JoinRoom(UnknownRoom), View(ViewNames.PopUpView)),
            (() => Game.TapKey("confirm"), View(ViewNames.JoinRoomView)),
        ],
        "custom-form/video" =>
        [
            (() =>
            {
                Game.Tap("normalBtn");
                Game.Tap("createBtn");
                Game.UntilScreen(ViewNames.CustomNormalView);
                Game.Fill("inputField", "飞猪");
                Game.Tap("watchAdBtn");
                AwaitVideo();
            }, Video),
            (SkipVideo, View(ViewNames.CustomNormalView)),
        ],
        "word-choice/video" =>
        [
            (() =>
            {
                Game.Tap("startBtn");
                Game.UntilScreen(ViewNames.SelectView);
                Game.Tap("refreshBtn");
                AwaitVideo();
            }, Video),
            (SkipVideo, View(ViewNames.SelectView)),
        ],
        "time-over/video" =>
        [
            (() =>
            {
                BeginFirstDrawing();
                Game.RunOutTheClock(ViewNames.DrawTimeOverView);
                // The sheet can be open before its button can be tapped, so the tap waits for
                // that.
                Game.Until(() => Game.CanTap("watchAdBtn"));
                Game.Tap("watchAdBtn");
                AwaitVideo();
            }, Video),
            (SkipVideo, View(ViewNames.DrawTimeOverView)),
        ],
        "turn-dialog/invitation/share-link" =>
        [
            (() =>
            {
                BeginFirstDrawing();
                Game.DrawStrokes();
                Game.SubmitDrawing();
            }, View(ViewNames.PopUpView)),
            (() =>
            {
                Game.TapKey("Invite_friend");
                Game.UntilScreen(ViewNames.InviteListView);
            }, View(ViewNames.InviteListView)),
            (() => Game.Choose("ShareBtn"), () => Game.Find(StandInTemplates.CloseShareName)),
            (() => Game.Choose(StandInTemplates.CloseShareName), View(ViewNames.InviteListView)),
            (() => Game.Choose("CloseBtn"), View(ViewNames.PopUpView)),
        ],
        _ => throw new ArgumentOutOfRangeException(nameof(stack), stack, null),
    };

    private SceneObject Video() => Game.Find(StandInTemplates.VideoName);

    /// <summary>
    /// Counts matches, so it can be polled while no video is there yet.
    /// </summary>
    private void AwaitVideo() => Game.Until(() => Game.FindAll(StandInTemplates.VideoName).Count > 0);

    /// <summary>
    /// Leaves the video early, which has to lead back to the sheet that opened it.
    /// </summary>
    private void SkipVideo() => Game.WatchVideo(toTheEnd: false);
}
