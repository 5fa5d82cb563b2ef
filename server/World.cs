namespace Tindaro.Server;

/// <summary>Everything the server knows and does, wired together.</summary>
internal sealed class World : IDisposable
{
    public World(ServerOptions options)
    {
        var clock = options.Clock;
        Database = new Database(options.DataFolder);
        var players = new Players(Database, clock);
        var relations = new Relations(Database, clock);
        var purse = new Purse(Database);
        var dealer = new WordDealer(Database);
        Drawings = new Drawings(Database);
        var games = new GameStore(Database, players, Drawings);
        var holds = new Holds(Database, clock);
        Credentials = new Credentials(Database, players);
        RoomPasses = new RoomPasses(Database, clock);
        Rooms = new RoomHall(new RoomServices(Database, clock, players, relations, dealer, options.OnError), options.MaxRooms);

        IService[] services =
        [
            new LoginService(Credentials, players),
            new ProfileService(players),
            new TurnService(games, holds, dealer, purse, clock),
            new GameListService(games, clock),
            new WatchService(Database, games, holds, players, relations),
            new SocialService(players, relations),
            new InvitationService(Database, games, players, relations, Rooms),
            new ShopService(Database, purse, relations, clock),
            new DispatchService(Rooms, RoomPasses),
            new InfoService(),
        ];
        foreach (var service in services)
        {
            service.Map(Routes);
        }

        Database.SetUp(() =>
        {
            if (options.LoadSamples)
            {
                new SampleWorld(players, games, relations, clock).Load();
            }
        });
        Identity = Database.Texts("SELECT id FROM world")[0];
    }

    /// <summary>Tells this world from every other, also from a new one made in the same folder.</summary>
    public string Identity { get; }

    public Database Database { get; }

    public Routes Routes { get; } = new();

    public Credentials Credentials { get; }

    public Drawings Drawings { get; }

    public RoomPasses RoomPasses { get; }

    public RoomHall Rooms { get; }

    public void Dispose() => Database.Dispose();
}
