namespace Tindaro.Game;

/// <summary>Makes the field on its object a multi-line one whose Enter submits, as long as there is something to submit to.</summary>
public sealed class XInputFieldSubmit : Component
{
    public Signal<string>? onSubmit = new();

    private TextField inputField = null!;

    protected override void OnCreate()
    {
        inputField = Object.Require<TextField>();
        inputField.Multiline = inputField.EnterStartsNewLine = true;
    }

    protected override void OnEnable() => inputField.Validate += CheckForEnter;

    protected override void OnDisable() => inputField.Validate -= CheckForEnter;

    private char CheckForEnter(char typed)
    {
        if (typed != '\n' || onSubmit is null)
        {
            return typed;
        }

        onSubmit.Invoke(inputField.Text);
        return '\0';
    }
}
