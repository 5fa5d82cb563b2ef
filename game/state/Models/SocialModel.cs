namespace Tindaro.Game;

/// <summary>The last player search.</summary>
public sealed class SocialModel : XModel
{
    /// <summary>Null until the first search has been answered.</summary>
    public IList<UserInfo>? SearchUsers { get; set; }
}
