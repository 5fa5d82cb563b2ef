namespace Tindaro.Server;

/// <summary>What the live rooms use of the rest of the server.</summary>
internal sealed record RoomServices(
    Database Database, TimeProvider Clock, Players Players, Relations Relations, WordDealer Dealer, Action<Exception> OnError);
