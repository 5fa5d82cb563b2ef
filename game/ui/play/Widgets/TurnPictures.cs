using System.Collections;

namespace Tindaro.Game;

/// <summary>How a recorded turn is shown in an image.</summary>
public static class TurnPictures
{
    /// <summary>Empties the image, also of a picture that is still on its way.</summary>
    public static void Empty(this Image image) => image.SetTextureByUrlAsync(null);

    /// <summary>Shows the blank replay canvas, which no late picture can then replace in mid-stroke.</summary>
    public static void BorrowCanvas(this Image image)
    {
        image.Empty();
        XRedraw.Instance.Init(image);
    }

    /// <summary>Replays a turn in the image that has the canvas; one without strokes shows its picture instead.</summary>
    public static IEnumerator Replay(this Image image, RecordItem turn)
    {
        XRedraw.Instance.SetPenDress(turn.User.GetPenDress());
        yield return XRedraw.Instance.ReDraw(turn);
        if (turn.Draw is not { Datas.Count: > 0 })
        {
            yield return image.SetTextureByUrlRoutine(turn.PicUrl, isClear: false);
        }
    }
}
