namespace Tindaro.Server;

/// <summary>One played turn; the word of a drawing turn is the word or line that was drawn.</summary>
internal sealed record Turn(string PlayerId, string Word, string? DrawingId, long PlayedAt);
