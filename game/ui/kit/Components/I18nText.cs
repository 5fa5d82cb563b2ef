namespace Tindaro.Game;

/// <summary>Fills the label on its object from the texts table, if that is loaded by its first frame.</summary>
public sealed class I18nText : Component
{
    public string key = "";

    protected override void OnFirstFrame()
    {
        if (XGame.TableModel.I18ns is { } texts)
        {
            Object.Require<Label>().Text = texts.GetValuesByKey(key);
        }
    }
}
