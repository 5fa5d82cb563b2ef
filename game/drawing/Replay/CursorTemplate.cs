/*
 * Builds the replay cursor that XRedraw instantiates by Path, with all tools inactive until
 * XCursor.UseTool activates the matching one.
 */
namespace Tindaro.Game;

/// <summary>The look of <see cref="XCursor"/>: six tools, each with its tip on the cursor's position.</summary>
public static class CursorTemplate
{
    public const string Path = "Components/Cursor";

    private static readonly Vector2 s_toolSize = new(160, 160);
    /// <summary>
    /// Pivot as a fraction of the size: 16 / 160 = 0.1 on both axes.
    /// </summary>
    private static readonly Vector2 s_tip = new Vector2(16, 16) / s_toolSize;

    [Template(Path)]
    public static SceneObject Build()
    {
        // Child order must match s_tools in XCursor, which switches tools by index and takes child
        // 0's Image as the plain pen.
        var cursor = new SceneObject(
            "Cursor", Tool("pen"), Tool("eraser"), Tool("circle"), Tool("rectangle"), Tool("line"), Tool("bucket"))
        {
            AnchorMin = Anchor.Center,
            AnchorMax = Anchor.Center,
        };
        cursor.Add(new AlphaGroup { TakesPointer = false });
        cursor.Add<XCursor>();
        return cursor;
    }

    private static SceneObject Tool(string name)
    {
        var tool = new SceneObject(name) { Pivot = s_tip, SizeDelta = s_toolSize, Active = false };
        tool.Add(new Image { Texture = Resources.Require<Texture>($"Cursors/{name}") });
        return tool;
    }
}
