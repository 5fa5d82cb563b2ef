/*
 * Looks the game up in the list of the record type now chosen. A missing list and an index past
 * the end both give null and a log line, which adds the list's own count only if there is a list.
 */
namespace Tindaro.Game;

/// <summary>A cell of the lobby's gallery.</summary>
public sealed class MasterRecordItem : MasterItem
{
    protected override GameInfo? GameAt(int index)
    {
        var (lists, type) = (XGame.UserModel.MasterRecordDict, XGame.UserModel.CurCheckRecordType);
        var games = lists.GetValueOrDefault(type);
        var game = games?.ElementAtOrDefault(index);
        if (game is null)
        {
            var reach = games is null ? "" : $" {index} {games.Count}";
            XLog.Error($"{type}不存在 第{index}个  总共{lists.Count} {string.Join(' ', lists.Keys)}{reach}");
        }

        return game;
    }
}
