using System.Globalization;
using System.Text;

namespace Tindaro.Game;

/// <summary>Small operations that many parts of the game share.</summary>
public static partial class XCSExtension
{
    // Indexed by AudioKind.
    private static readonly string[] audioPath =
    [
        "Audios/btn_click", "Audios/countdown_1", "Audios/erase", "Audios/interactive", "Audios/review_1",
        "Audios/revoke", "Audios/topic", "Audios/guess_word", "Audios/timeout", "Audios/success",
    ];

    public static string AudioType2Path(this AudioKind kind) => audioPath[(int)kind];

    /// <summary>The shop key of the user's avatar frame; "" for none, and for one that this version does not know.</summary>
    public static string GetIconDress(this UserInfo? user) => GetDress(user, ShopModel.IconSlot);

    /// <summary>The shop key of the user's pen; "" for none, and for one that this version does not know.</summary>
    public static string GetPenDress(this UserInfo? user) => GetDress(user, ShopModel.PenSlot);

    /// <summary>The text without the combining marks that pile up on a letter; an emoji keeps whatever it is made of.</summary>
    public static string Filter(this string text) =>
        text.EnumerateRunes().All(IsDisplayable) ? text : string.Concat(text.EnumerateRunes().Where(IsDisplayable));

    public static bool IsDisplayable(this Rune character) => Rune.GetUnicodeCategory(character) is not
        (UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark)
        || IsPartOfEmoji(character);

    // The keycap, and the selectors that ask for an emoji or for a plain character.
    private static bool IsPartOfEmoji(Rune character) => character.Value is 0x20E3 or >= 0xFE00 and <= 0xFE0F;

    /// <summary>The object's layout rectangle, which in this engine every object is itself.</summary>
    public static SceneObject GetRectTransform(this SceneObject transform) => transform;

    private static string GetDress(UserInfo? user, int slot) =>
        user is not null && user.UseItems.TryGetValue(slot, out var key) && XGame.ShopTable.ContainsKey(key) ? key : "";
}
