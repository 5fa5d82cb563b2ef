/*
 * Names the effects that XPlayAudioCommand turns into clip paths through AudioType2Path.
 */
namespace Tindaro.Game;

/// <summary>The sound effects.</summary>
public enum AudioKind
{
    Click,
    CountDown,
    Erease,
    Interactive,
    Review,
    Revoke,
    Title,
    Word,
    timeout,
    Success,
}
