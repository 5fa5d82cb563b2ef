namespace Tindaro.Game;

/// <summary>The page of the personal centre with the word cards that the player owns.</summary>
public sealed class WordCardContent : Component
{
    public SceneObject example = null!;
    public SceneObject emptyHint = null!;
    public SceneObject content = null!;

    protected override void OnEnable()
    {
        RowPool.Clear(example);
        emptyHint.Active = XGame.UserModel.OwnCards.Count == 0;
        foreach (var card in XGame.UserModel.OwnCards)
        {
            var row = RowPool.Take(example, content).Require<WordCardContentItem>();
            row.data = card;
            row.Refresh();
        }
    }
}
