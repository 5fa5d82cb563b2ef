namespace Tindaro.Game;

/// <summary>A cell of the gallery of collected drawings.</summary>
public sealed class MasterCollectItem : MasterItem
{
    protected override GameInfo? GameAt(int index)
    {
        var games = XGame.UserModel.MasterCollectList;
        var game = games.ElementAtOrDefault(index);
        if (game is null)
        {
            XLog.Error($"不存在{games.Count}");
        }

        return game;
    }
}
