using System.Security.Cryptography;
using System.Text;

namespace Tindaro.Server;

/// <summary>Accounts and login tokens; every secret is long and random, so a plain digest protects it.</summary>
internal sealed class Credentials(Database db, Players players)
{
    private const int TokensKeptPerPlayer = 10;

    /// <summary>A guest's id is also the guest's only secret.</summary>
    public string OpenGuest(string guestId) => Open($"guest:{Digest(guestId)}", guestId);

    public string OpenStoreAccount(string accountId, string secret) => Open($"store:{accountId}", secret);

    public string IssueToken(string playerId)
    {
        var token = Ids.New(digits: 64);
        db.Execute("INSERT INTO tokens VALUES ($1, $2)", Digest(token), playerId);
        db.Execute(
            """
            DELETE FROM tokens
            WHERE rowid IN (SELECT rowid FROM tokens WHERE player_id = $1 ORDER BY rowid DESC LIMIT -1 OFFSET $2)
            """,
            playerId, TokensKeptPerPlayer);
        return token;
    }

    public string? OwnerOf(string token) =>
        db.Texts("SELECT player_id FROM tokens WHERE digest = $1", Digest(token)).FirstOrDefault();

    /// <summary>Whether a login token or an account's secret of this world has the digest, in any case.</summary>
    public bool Holds(string digest) => db.Exists(
        "SELECT 1 FROM tokens WHERE digest = $1 UNION ALL SELECT 1 FROM accounts WHERE secret_digest = $1",
        digest.ToUpperInvariant());

    public static bool IsDigest(string text) => text.Length == 64 && text.All(char.IsAsciiHexDigit);

    /// <summary>The player behind an account; the first sight of an account fixes its secret.</summary>
    private string Open(string account, string secret)
    {
        if (!db.Exists("SELECT 1 FROM accounts WHERE id = $1", account))
        {
            db.Execute("INSERT INTO accounts VALUES ($1, $2, $3)", account, Digest(secret), players.Create());
        }

        return db.Texts("SELECT player_id FROM accounts WHERE id = $1 AND secret_digest = $2", account, Digest(secret))
            .FirstOrDefault() ?? throw Refusal.Unauthorized();
    }

    private static string Digest(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
