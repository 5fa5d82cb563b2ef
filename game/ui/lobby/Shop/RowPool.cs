namespace Tindaro.Game;

/// <summary>Takes the rows of a short list from the object pool, and gives them back.</summary>
internal static class RowPool
{
    public static SceneObject Take(SceneObject sample, SceneObject parent)
    {
        var row = XGame.PoolManager.Pop(sample);
        row.SetParent(parent);
        row.Scale = Vector2.One;
        return row;
    }

    /// <summary>Gives back every row that is shown beside the sample.</summary>
    public static void Clear(SceneObject sample)
    {
        foreach (var row in sample.Parent!.Children.Where(child => child.Active && child != sample).ToList())
        {
            XGame.PoolManager.Recycle(row);
        }
    }
}
