/*
 * Raises the selected button from a rest position recorded once in OnCreate, so repeated
 * selections do not add up.
 */
namespace Tindaro.Game;

/// <summary>The lobby's bottom bar: the button pressed last rises and shows its first child.</summary>
public sealed class XStartViewBottom : Component
{
    private const float Rise = 10;

    public List<Button> buttons = [];

    private readonly List<Vector2> btnPosition = [];

    public void Select(Button chosen)
    {
        // Zip pairs by index, so the order of the buttons must not change after OnCreate.
        foreach (var (button, position) in buttons.Zip(btnPosition))
        {
            // A rise still running would carry the button away again after it is put back.
            Tween.KillAll(button.Object);
            button.Object.Children[0].Active = button == chosen;
            if (button == chosen)
            {
                button.Object.TweenLocalPosition(position + new Vector2(0, Rise), 0.2f).WithEase(Ease.OutBack);
            }
            else
            {
                button.Object.LocalPosition = position;
            }
        }
    }

    protected override void OnCreate()
    {
        foreach (var button in buttons)
        {
            btnPosition.Add(button.Object.LocalPosition);
            button.Clicked.Add(() => Select(button));
        }
    }
}
