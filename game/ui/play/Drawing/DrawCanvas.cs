using System.Collections;

namespace Tindaro.Game;

/// <summary>The player's own canvas: it turns the pointer into the tools' gestures, and undoes and clears.</summary>
public sealed class DrawCanvas : Component
{
    // A finger that rests waits this many frames for a second one to make a pinch with.
    private const int checkFrame = 4;
    private const float LeastSquaredMove = 2;
    private const float CursorMargin = 14;

    public Image pannel = null!;
    public Material sync = null!;
    public Button cancelBtn = null!;
    public Button clearBtn = null!;
    public SceneObject cursorImg = null!;
    public DrawToolbox tools = null!;
    public CanvasZoom zoom = null!;

    private Bitmap display = null!;
    private bool isDrawing;
    private Vector2 checkPosition;
    private int currentCheck;
    private int lastTouchCount;

    public XDraw draw { get; private set; } = null!;

    private static bool IsFingerDown => XInputSystem.GetTouchScreen()?.Any(static finger => finger.IsPressed) == true;

    /// <summary>The routine that replays a drawing here and then draws on in the replay's own picture.</summary>
    public IEnumerator Adopt(Draw drawing)
    {
        XRedraw.Instance.Init(pannel);
        yield return XRedraw.Instance.ReDraw(new RecordItem { Draw = drawing });
        (draw, sync) = (new XDraw(XRedraw.Instance.GetTexture(), pannel.Object), pannel.Material!);
    }

    protected override void OnCreate()
    {
        display = XDraw.CreateCanvas();
        (pannel.Texture, pannel.Material) = (display, sync);
        draw = new XDraw(display, pannel.Object);
        cancelBtn.Clicked.Add(Cancel);
        clearBtn.Clicked.Add(AskToClear);
    }

    protected override void OnFrame()
    {
        if (!XGame.GameModel.DrawEnabled)
        {
            return;
        }

        switch (XInputSystem.touchCount)
        {
            case 0:
                // The finger that outlasts a pinch counts through a hold-off too, and must not spend the next touch's.
                if (zoom.IsPinching)
                {
                    zoom.EndPinch();
                }
                else
                {
                    Draw();
                }

                currentCheck = 0;
                break;
            case 1 when !IsHeldOff() && !zoom.IsPinching:
                Draw();
                break;
            case 2:
                zoom.Pinch(XInputSystem.GetPosition(0), XInputSystem.GetPosition(1));
                currentCheck = 0;
                break;
        }
    }

    // A live turn can end in the middle of a stroke.
    protected override void OnDisable()
    {
        draw.DrawEnd();
        (isDrawing, currentCheck, lastTouchCount) = (false, 0, 0);
        cursorImg.Active = false;
    }

    /// <summary>Counts a frame of the hold-off, and tells whether it still lasts; a mouse or a pen has none.</summary>
    private bool IsHeldOff()
    {
        if (currentCheck >= checkFrame || !IsFingerDown)
        {
            return false;
        }

        if (currentCheck == 0)
        {
            checkPosition = XInputSystem.GetPosition();

            // The stroke step waits for the hold-off, yet a press that began off the canvas must not fill when it slides on.
            if (!IsOnPannel())
            {
                lastTouchCount = XInputSystem.touchCount;
            }
        }

        var hasMoved = Vector2.DistanceSquared(checkPosition, XInputSystem.GetPosition()) > LeastSquaredMove;
        currentCheck = hasMoved ? checkFrame : currentCheck + 1;
        return !hasMoved;
    }

    private void Draw()
    {
        if (!isDrawing && XInputSystem.isPressed() && IsOnPannel())
        {
            OnTouchStart();
        }

        lastTouchCount = XInputSystem.touchCount;
        if (isDrawing && lastTouchCount == 0)
        {
            OnTouchEnd();
        }
        else if (isDrawing)
        {
            OnTouchMove();
        }
    }

    private bool IsOnPannel() => HitTest.At(XInputSystem.GetPosition()) == pannel;

    private void OnTouchStart()
    {
        var isBucket = tools.curMode == EDrawType.PaintBucket;

        // The bucket fills once for each press, not when a finger slides onto the canvas.
        if (isBucket && XInputSystem.touchCount == lastTouchCount)
        {
            return;
        }

        isDrawing = true;
        draw.SetColor(tools.Ink);
        if (isBucket)
        {
            draw.OnPaintBucketDown();
            return;
        }

        sync.SetColor(PassParameters.Color, tools.Ink);
        draw.SetBrushSize(tools.StrokeWidth);
        draw.OnPenDrawDown(tools.curMode);
        cursorImg.Size = new Vector2(tools.StrokeWidth * pannel.Object.ScreenRect.Width / display.Width + CursorMargin);
        cursorImg.Active = true;
    }

    private void OnTouchMove()
    {
        switch (tools.curMode)
        {
            case EDrawType.Normal or EDrawType.Eraser:
                draw.OnPenDrawDrag(isUseCutMull: true);
                break;
            case EDrawType.Circle or EDrawType.Rectangle:
                draw.OnShapeDrawDrag(tools.curMode);
                break;
            case EDrawType.Line:
                draw.OnLineDraw();
                break;
        }

        cursorImg.Position = XInputSystem.GetPosition();
    }

    private void OnTouchEnd()
    {
        if (tools.curMode != EDrawType.PaintBucket)
        {
            draw.OnPenDrawUp();
        }

        (isDrawing, cursorImg.Active) = (false, false);
        PushRealtimeDraw();
    }

    private void Cancel()
    {
        XGame.SendCommand<XPlayAudioCommand>(AudioKind.Revoke);
        draw.Cancel(isHistory: true);
        PushRealtimeDraw();
    }

    private void AskToClear()
    {
        if (Preferences.GetInt(PreferenceKeys.ClearDay) == Clock.LocalNow.Day)
        {
            Clear();
        }
        else
        {
            XPopUpView.Push("warm_tip", "clear_hint", "today_nomore_hint", OnClearConfirmed, _ => XGame.UIManager.Pop());
        }
    }

    private void OnClearConfirmed(bool notAgainToday)
    {
        if (notAgainToday)
        {
            Preferences.SetInt(PreferenceKeys.ClearDay, Clock.LocalNow.Day);
        }

        XGame.SendCommand<XPlayAudioCommand>(AudioKind.Erease);
        Clear();
        XGame.UIManager.Pop();
    }

    private void Clear()
    {
        draw.Clear(isHistory: true);
        PushRealtimeDraw();
    }

    private void PushRealtimeDraw()
    {
        if (XGame.GameModel.Mode == EGameMode.GmRealtime)
        {
            XGame.SendCommand<XCSMasterDrawMsgCommand>(draw.GetHistory());
        }
    }
}
