/*
 * Shows one turn of a story and replays its drawing. XStoryView calls UpdateUI with the turn's
 * position, which fills the row from WatchView.Turns; while watching, the picture is left out
 * until Replay draws it or LoadTexture fetches it. The rows share one drawing canvas, so a replay
 * first sends StoryReplay, on which a row stops its own routine and, if it shows the canvas, goes
 * back to its stored picture. Likes change on screen at once and are read again when LikeFailed
 * arrives.
 */
using System.Collections;

namespace Tindaro.Game;

/// <summary>One layer of a story: a player's line and their drawing of it.</summary>
public sealed class XStoryItem : XBehaviour
{
    public XPlayerInfo PlayerInfo = null!;
    public Label layerCount = null!;
    public Image draw = null!;
    public Label word = null!;
    public Button replayBtn = null!;
    public Label likeNumText = null!;
    public Label selfLikeNum = null!;
    public SceneObject selfLikeMark = null!;
    public Button likeBtn = null!;
    public Button unlikeBtn = null!;
    public Label timeText = null!;
    public SceneObject textBg = null!;

    private RecordItem m_item = new();

    /// <summary>The author's likes without this player's own.</summary>
    private int likeNum;

    /// <summary>What the line's background adds to the line's own size.</summary>
    public static Vector2 LinePadding => new(120, 180);

    public static Vector2 LargestBg => new(1036, 418);

    public int index { get; private set; }

    private static Vector2 SmallestBg => new(250, 200);

    private static bool IsWatching => XGame.GameModel.GameState == GameState.Watch;

    public override void Init()
    {
        base.Init();
        RegisterEvent(GameEvents.StoryReplay);
        RegisterEvent(GameEvents.StoryComplete);
        RegisterEvent(GameEvents.LikeFailed);
        replayBtn.OnClickWithSound(Replay);
        likeBtn.OnClickWithSound(() => Rate<XLikeCommand>(liked: true));
        unlikeBtn.OnClickWithSound(() => Rate<XUnLikeCommand>(liked: false));
    }

    public override void OnEvent(string eventName, XEventParams args)
    {
        switch (eventName)
        {
            case GameEvents.StoryReplay:
                StopAllRoutines();
                // Only the row that shows the shared canvas needs its own picture back; a row
                // still blank before its reveal has to stay blank.
                if (draw.Texture == XRedraw.Instance.GetTexture())
                {
                    LoadTexture();
                }

                break;
            case GameEvents.StoryComplete:
                replayBtn.Object.Active = true;
                break;
            case GameEvents.LikeFailed:
                FillLikes();
                break;
        }
    }

    public void UpdateUI(int i)
    {
        Object.Active = true;
        Object.SiblingIndex = i + 1;
        (m_item, index) = (WatchView.Turns[i], i);
        PlayerInfo.UpdateUI(m_item.User);
        timeText.Text = Wording.RecordTime(m_item.Timestamp);
        layerCount.Text = Texts.Get("layer", i + 1);
        draw.SetTextureByUrlAsync(IsWatching ? null : m_item.PicUrl);
        replayBtn.Object.Active = !IsWatching;

        word.Text = m_item.Word;
        var line = new Vector2(word.PreferredWidth, word.PreferredHeightAt(LargestBg.X - LinePadding.X));
        var size = Vector2.Clamp(line + LinePadding, SmallestBg, LargestBg);
        textBg.Size(size.X, size.Y);
        FillLikes();
    }

    public void UpdateLikeNum()
    {
        // An active unlike button means that this player's like is in, so the buttons have to be
        // set before this runs. With a count of 5 that includes it, FillLikes stores 4, shown as 4
        // + 1 = 5, and after an unlike as 4.
        var count = likeNum + (unlikeBtn.Object.Active ? 1 : 0);
        (likeNumText.Object.Active, likeNumText.Text) = (count != 0, count != 0 ? $"{count}" : "");
    }

    public void LoadTexture() => draw.SetTextureByUrlAsync(m_item.PicUrl);

    public void Replay()
    {
        // The event must go out first, as this row hears it too: sent last, it would stop the new
        // routine and swap the canvas for the stored picture.
        XGame.SendEvent(GameEvents.StoryReplay);
        draw.BorrowCanvas();
        StartRoutine(Draw());
    }

    private void FillLikes()
    {
        var likes = new AuthorLikes(IsWatching ? m_item.AuthorId() : "");
        var liked = likes is { IsOther: true, IsLiked: true };
        (selfLikeNum.Object.Active, selfLikeNum.Text) = (likes.IsOwn, $"{likes.Count}");
        selfLikeMark.Active = likes.Count is not null;
        (likeBtn.Object.Active, unlikeBtn.Object.Active) = (likes.IsOther && !liked, liked);
        likeNum = likes.IsOther ? (likes.Count ?? 0) - (liked ? 1 : 0) : 0;
        UpdateLikeNum();
    }

    private void Rate<T>(bool liked)
        where T : XCommand, new()
    {
        XGame.SendCommand<T>(m_item.AuthorId());
        (likeBtn.Object.Active, unlikeBtn.Object.Active) = (!liked, liked);
        UpdateLikeNum();
    }

    private IEnumerator Draw()
    {
        yield return draw.Replay(m_item);
        // Reached only when the drawing has run to its end, which is what RevealNext waits for; a
        // routine stopped by StoryReplay sends nothing.
        XGame.SendEvent(GameEvents.StoryItemComplete);
    }
}
