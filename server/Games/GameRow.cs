using Msg;

namespace Tindaro.Server;

/// <summary>The state of one stored game: a Normal chain, a Story chain or a master drawing.</summary>
internal sealed record GameRow(string Id, EGameMode Mode, string Topic, int Round, string? HolderId, long HeldUntil, string[] Offer)
{
    public int Length => Mode switch
    {
        EGameMode.GmNormal => Tables.NormalPlayers,
        EGameMode.GmStory => Tables.StoryPlayers,
        _ => 1,
    };

    public bool IsOver => Round >= Length;

    public bool WantsGuess => Mode == EGameMode.GmNormal && Round % 2 == 1;

    public bool WantsWord => Mode == EGameMode.GmNormal && Round == 0;

    /// <summary>The topic, unless it is the word that a Normal chain is guessing at.</summary>
    public string PublicTopic => Mode == EGameMode.GmNormal ? "" : Topic;

    public string? HolderAt(long now) => HeldUntil > now ? HolderId : null;
}
