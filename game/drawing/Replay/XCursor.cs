namespace Tindaro.Game;

/// <summary>Shows which tool a replay is using, and where.</summary>
public sealed class XCursor : Component
{
    // In the order of the cursor's children.
    private static readonly EDrawType[] s_tools =
        [EDrawType.Normal, EDrawType.Eraser, EDrawType.Circle, EDrawType.Rectangle, EDrawType.Line, EDrawType.PaintBucket];

    private readonly Dictionary<string, SceneObject> penDict = [];
    private SceneObject rectTransform = null!;
    private Image pen = null!;

    public void Hide() => Object.Active = false;

    public void Show(SceneObject parent)
    {
        Object.SetParent(parent);
        (Object.Scale, Object.Active) = (Vector2.One, true);
    }

    public void UseTool(EDrawType drawType)
    {
        for (var i = 0; i < s_tools.Length; i++)
        {
            Object.Children[i].Active = s_tools[i] == drawType;
        }
    }

    /// <summary>Moves the tool's tip to a point given from the centre of the parent.</summary>
    public void SyncPos(Vector2 pos)
    {
        if (Object.Active)
        {
            rectTransform.AnchoredPosition = pos;
        }
    }

    /// <summary>Shows a shop item in place of the plain pen; "" brings the plain pen back.</summary>
    public void SetPenDress(string key)
    {
        foreach (var (dressKey, dress) in penDict)
        {
            dress.Active = dressKey == key;
        }

        pen.Enabled = string.IsNullOrEmpty(key);
        if (!pen.Enabled && !penDict.ContainsKey(key))
        {
            XGame.ShopModel.GetDressTemplate(key, (row, template) =>
            {
                var dress = penDict[key] = template.Instantiate(pen.Object);
                (dress.LocalPosition, dress.Scale) = (new Vector2(row.Offset?.X ?? 0, row.Offset?.Y ?? 0), Vector2.One);
            });
        }
    }

    protected override void OnCreate() => (rectTransform, pen) = (Object, Object.Children[0].Require<Image>());
}
