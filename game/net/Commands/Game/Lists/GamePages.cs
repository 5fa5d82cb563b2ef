namespace Tindaro.Game;

/// <summary>The paging that the record lists and the collections share.</summary>
internal static class GamePages
{
    /// <summary>Appends a page's new games; one that is listed already keeps its place and takes the newer values.</summary>
    public static IList<GameInfo> Merge(IList<GameInfo> list, IEnumerable<GameInfo> page)
    {
        var places = list.Index().DistinctBy(row => row.Item.GameId).ToDictionary(row => row.Item.GameId, row => row.Index);
        foreach (var game in page)
        {
            if (places.TryAdd(game.GameId, list.Count))
            {
                list.Add(game);
            }
            else
            {
                list[places[game.GameId]] = game;
            }
        }

        return list;
    }

    /// <summary>Lowers the page counter when a later page came back empty, and tells whether it did.</summary>
    public static bool StepBackFromEnd(IList<GameInfo> page)
    {
        var isPastEnd = page.Count == 0 && XGame.UserModel.CurPage > 0;
        if (isPastEnd)
        {
            XGame.UserModel.CurPage--;
        }

        return isPastEnd;
    }
}
