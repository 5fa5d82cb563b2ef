using Google.Protobuf;

namespace Tindaro.Server;

/// <summary>Fills a new world, so that a lone newcomer has games to watch and chains to join.</summary>
/// <remarks>The sample players have no account: nobody can log in as one, and they never act again.</remarks>
internal sealed class SampleWorld(Players players, GameStore games, Relations relations, TimeProvider clock)
{
    private const int SecondsBetweenTurns = 17 * 60;

    private static readonly string[] Names = ["阿橙", "小满", "豆豆", "木木", "团子", "米粒", "青禾", "点点"];

    public void Load()
    {
        string[] cast = [.. Names.Zip(Players.Avatars, (name, avatar) => players.Create($"示例·{name}", avatar))];
        var time = clock.Now() - (SampleGame.All.Sum(sample => sample.Turns.Length) * SecondsBetweenTurns);
        foreach (var (number, sample) in SampleGame.All.Index())
        {
            // Each game starts one player further on, so that everybody gets to draw.
            string Player(int offset) => cast[(number + offset) % cast.Length];

            var game = games.Create(sample.Mode, sample.Topic);
            foreach (var (round, (name, text)) in sample.Turns.Index())
            {
                var doodle = name is null ? null : Doodle.Named(name);
                var drawing = doodle is null ? null : new Drawing(doodle.Draw.ToByteArray(), doodle.Picture);
                game = games.AddTurn(game, Player(round), text ?? doodle!.Word, drawing, time);
                time += SecondsBetweenTurns;
            }

            if (game.IsOver)
            {
                games.MarkAsSample(game);
            }

            // Whoever comments also likes the first drawing and follows its author.
            foreach (var (index, comment) in sample.Comments.Index())
            {
                games.AddComment(game, Player(index + 1), comment);
                relations.Like(Player(index + 1), Player(0), game.Id);
                relations.Follow(Player(index + 1), Player(0));
            }
        }
    }
}
