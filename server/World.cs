namespace Tindaro.Server;

/// <summary>Everything the server knows and does, wired together.</summary>
internal sealed class World : IDisposable
{
    public World(ServerOptions options, WorldHome home)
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

        (Identity, CopiedFrom) = Database.SetUp(
            () =>
            {
                if (options.LoadSamples)
                {
                    new SampleWorld(players, games, relations, clock).Load();
                }
            },
            () => Settle(home));
    }

    /// <summary>Tells this world from every other, also from a new one made in the same folder and from a copy of it.</summary>
    public string Identity { get; }

    /// <summary>The world that this one was copied from, if it was.</summary>
    public string? CopiedFrom { get; }

    public Database Database { get; }

    public Routes Routes { get; } = new();

    public Credentials Credentials { get; }

    public Drawings Drawings { get; }

    public RoomPasses RoomPasses { get; }

    public RoomHall Rooms { get; }

    public void Dispose() => Database.Dispose();

    /// <summary>
    /// Records the folder that the world is served from. A world found in another folder than the one it was served from,
    /// while that one still holds a world, is a copy, and becomes a world of its own; otherwise it was moved, and stays itself.
    /// </summary>
    private (string Identity, string? CopiedFrom) Settle(WorldHome home)
    {
        if (!Database.Exists("SELECT 1 FROM pragma_table_info('world') WHERE name = 'home'"))
        {
            Database.Execute("ALTER TABLE world ADD COLUMN home TEXT; ALTER TABLE world ADD COLUMN copied_from TEXT");
        }

        var (identity, served, copiedFrom) = Database.Query(
            "SELECT id, home, copied_from FROM world",
            row => (row.GetString(0), row.IsDBNull(1) ? null : row.GetString(1), row.IsDBNull(2) ? null : row.GetString(2)))[0];
        if (served == home.Folder)
        {
            return (identity, copiedFrom);
        }

        if (served is not null && home.IsAnotherWorld(served))
        {
            (identity, copiedFrom) = (Ids.New(32), identity);
        }

        Database.Execute("UPDATE world SET id = $1, home = $2, copied_from = $3", identity, home.Folder, copiedFrom);
        return (identity, copiedFrom);
    }
}
