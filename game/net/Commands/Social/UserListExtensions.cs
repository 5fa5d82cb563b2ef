namespace Tindaro.Game;

/// <summary>The changes that the follow list and the blacklist share.</summary>
internal static class UserListExtensions
{
    /// <summary>Appends a page; page 0 starts the list anew.</summary>
    public static void AddPage(this IList<UserInfo> list, int page, IEnumerable<UserInfo> users)
    {
        if (page == 0)
        {
            list.Clear();
        }

        foreach (var user in users)
        {
            list.Add(user);
        }
    }

    public static bool RemoveUser(this IList<UserInfo> list, string userId) =>
        list.FirstOrDefault(user => user.UserId == userId) is { } found && list.Remove(found);
}
