namespace Tindaro.Game;

/// <summary>The likes of one author in the watched game, as the game model has them now.</summary>
public readonly record struct AuthorLikes(string UserId)
{
    public bool IsOwn => UserId.Length > 0 && UserId == XGame.UserModel.User.UserId;

    public bool IsOther => UserId.Length > 0 && !IsOwn;

    public bool IsLiked => XGame.GameModel.SelfHasLike.Contains(UserId);

    /// <summary>Null when the author is not listed.</summary>
    public int? Count => XGame.GameModel.Likes.TryGetValue(UserId, out var count) ? count : null;

    /// <summary>Shows the count and one of the buttons for another player, and "get_like" for the own one.</summary>
    public void ShowOn(Button like, Button unlike, Label count, Label ownCount)
    {
        var text = Count is null or 0 ? "" : $"{Count}";
        (count.Object.Active, count.Text) = (IsOther, IsOther ? text : "");
        (ownCount.Object.Active, ownCount.Text) = (IsOwn, IsOwn && text.Length > 0 ? Texts.Get("get_like", text) : "");
        (like.Object.Active, unlike.Object.Active) = (IsOther && !IsLiked, IsOther && IsLiked);
    }
}
