namespace Tindaro.Server;

/// <summary>Checks the signed addresses by which players connect to the rooms.</summary>
/// <remarks>
/// The address is signed with the player's token but does not carry it, and the database has only its digest.
/// So the dispatch request, which does carry it, leaves it here in memory for a few minutes.
/// </remarks>
internal sealed class RoomPasses(Database db, TimeProvider clock)
{
    private const int ValidSeconds = 5 * 60;

    private readonly Dictionary<string, (string Token, long Until)> _passes = [];

    public void Issue(string playerId, string token)
    {
        DropExpired();
        _passes[playerId] = (token, clock.Now() + ValidSeconds);
    }

    /// <returns>The player who signed the query, which is then used up.</returns>
    public string Redeem(Func<string, string> query)
    {
        DropExpired();
        var playerId = query(WireHeaders.UserId);
        var isValid = _passes.TryGetValue(playerId, out var pass)
            && WireHeaders.IsSigned(query, pass.Token)
            && db.Execute("INSERT OR IGNORE INTO used_room_nonces VALUES ($1)", query(WireHeaders.Nonce)) > 0;
        return isValid ? playerId : throw Refusal.Unauthorized();
    }

    private void DropExpired()
    {
        var now = clock.Now();
        foreach (var (playerId, _) in _passes.Where(pass => pass.Value.Until <= now))
        {
            _passes.Remove(playerId);
        }
    }
}
