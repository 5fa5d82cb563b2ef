namespace Tindaro.Server;

/// <summary>An invitation to a live room, as its guest's list shows it.</summary>
internal sealed record RoomInvitation(string Id, string SenderId, long SentAt);
