namespace Kestrom;

/// <summary>Keeps punctuation out of the text field on its object, and masks listed words as the player types.</summary>
public sealed class XInputFieldFilter : Component
{
    public string DisableChars = "`!@#$%^&-+=|\\;:\"',.?/<>[]{} ";

    private TextField m_inputField = null!;

    public void OnValueChanged(string text) =>
        m_inputField.Text = XSensitiveFilter.Instance.Filter(string.Concat(text.Where(typed => !DisableChars.Contains(typed))));

    protected override void OnCreate()
    {
        m_inputField = Object.Require<TextField>();
        m_inputField.ValueChanged.Add(OnValueChanged);
    }
}
