/*
 * Takes a player through a turn: getting a hold on a game, choosing a word or buying time, and
 * pushing the result. Joining and creating free the player's earlier hold before granting a new
 * one. The requests that choose, extend or push go through Held, which reads the game again and
 * checks both the hold and that the request suits the turn. A push ends in GameStore.AddTurn,
 * which stores the turn and clears the hold for the next player. Nothing is kept here between
 * requests; the database has it all.
 */
using Msg;

namespace Tindaro.Server;

/// <summary>Joining and creating games, and playing a turn in them.</summary>
internal sealed class TurnService(GameStore games, Holds holds, WordDealer dealer, Purse purse, TimeProvider clock) : IService
{
    /// <summary>
    /// These are the values of Type in ReqDelayTimes; BuyTime refuses others.
    /// </summary>
    private const int PaidByVideo = 0;
    private const int PaidByCoins = 1;

    public void Map(Routes routes)
    {
        routes.Game<ReqJoin>(Join);
        routes.Game<ReqJoinStory>(JoinStory);
        routes.Game<ReqJoinTargetGame>(JoinTarget);
        routes.Game<ReqCreateGame>(Create);
        routes.Game<ReqQuitGame>(Quit);
        routes.Game<ReqRefreshWords>(RefreshWords);
        routes.Game<ReqSelectWord>(SelectWord);
        routes.Game<ReqDelayTimes>(BuyTime);
        routes.Game<ReqCheckWord>((_, request) => new RespCheckWord { BadWords = { Refused(request.Word) } });
        routes.Game<ReqPushWord>(PushGuess);
        // The drawing requests name their steps and picture here, and their handlers then use
        // call.Drawing instead of these raw fields.
        routes.Game<ReqPushDraw>(PushDrawing).AllowDrawing<ReqPushDraw>(request => (request.Draw, request.Pic));
        routes.Game<ReqPushStory>(PushStory).AllowDrawing<ReqPushStory>(request => (request.Draw, request.Pic));
        routes.Game<ReqPushMaster>(PushMaster).AllowDrawing<ReqPushMaster>(request => (request.Draw, request.Pic));
    }

    private RespJoin Join(Call call, ReqJoin request)
    {
        // A new chain starts without a topic; SelectWord fills it in once the player has picked
        // from the offered words.
        var game = Match(call, EGameMode.GmNormal, topicIfNew: "");
        return new()
        {
            GameId = game.Id,
            Round = game.Round,
            Words = { OfferWords(call, game) },
            Data = games.ShowLastTurn(call, game, withSteps: true),
        };
    }

    private RespJoinStory JoinStory(Call call, ReqJoinStory request)
    {
        var game = Match(call, EGameMode.GmStory, Vocabulary.AnyStoryTopic());
        return new() { GameId = game.Id, Topic = game.Topic, Record = games.RecordOf(call, game) };
    }

    private GameRow Match(Call call, EGameMode mode, string topicIfNew)
    {
        // Release has to come first: it frees all that the player holds, so after Grant it would
        // take away the new turn too. It also lets FindOpen consider the game the player held
        // until now.
        holds.Release(call.PlayerId);
        var game = games.FindOpen(mode, call.PlayerId, clock.Now()) ?? games.Create(mode, topicIfNew);
        holds.Grant(game, call.PlayerId);
        // This row was read before the grant, so its HolderId and HeldUntil are out of date.
        return game;
    }

    private RespJoinTargetGame JoinTarget(Call call, ReqJoinTargetGame request)
    {
        var game = games.Get(request.GameId);
        var answer = new RespJoinTargetGame { Mode = game.Mode, Round = game.Round, Topic = game.PublicTopic };
        // The first state that fits wins. A hold that has run out counts as none, and a player who
        // already holds the turn gets StateOk and a fresh clock.
        answer.State = game.IsOver ? EJoinGameState.StateOver
            : games.HasPlayed(game, call.PlayerId) ? EJoinGameState.StateHasJoin
            : game.HolderAt(clock.Now()) is { } holder && holder != call.PlayerId ? EJoinGameState.StateWait
            : EJoinGameState.StateOk;
        if (answer.State == EJoinGameState.StateOk)
        {
            // Without the exception, a game at round 0 that the player already holds would be
            // deleted just before it is granted again.
            holds.Release(call.PlayerId, exceptGameId: game.Id);
            holds.Grant(game, call.PlayerId);
            answer.Words.Add(OfferWords(call, game));
            answer.Data = games.ShowLastTurn(call, game, withSteps: true);
            answer.Record = game.Mode == EGameMode.GmStory ? games.RecordOf(call, game) : null;
        }

        return answer;
    }

    private RespCreateGame Create(Call call, ReqCreateGame request)
    {
        // The number is the length limit for that mode's topic. An unknown mode is refused here,
        // before the player's current hold is touched.
        var topic = Input.PublicLine(request.Content, request.Mode switch
        {
            EGameMode.GmNormal => 10,
            EGameMode.GmStory => 30,
            EGameMode.GmDrawMaster => 20,
            _ => throw Refusal.BadInput(),
        });
        holds.Release(call.PlayerId);
        var game = games.Create(request.Mode, topic, authorId: call.PlayerId);
        holds.Grant(game, call.PlayerId);
        return new() { GameId = game.Id, Content = topic };
    }

    /// <summary>Never fails for a turn that is already lost: the player is leaving anyway.</summary>
    private RespQuitGame Quit(Call call, ReqQuitGame request)
    {
        if (games.Find(request.GameId) is { } game)
        {
            // A declined game is passed over by FindOpen, so this player is not matched with it
            // again.
            if (!request.CanRejoin)
            {
                holds.Decline(game, call.PlayerId);
            }

            // This compares the stored holder without looking at the time, so a hold that has run
            // out is cleared as well. If nobody has played yet, Release deletes the game.
            if (game.HolderId == call.PlayerId)
            {
                holds.Release(call.PlayerId);
            }
        }

        return new();
    }

    private RespRefreshWords RefreshWords(Call call, ReqRefreshWords request)
    {
        // Only the opening turn of a Normal chain wants a word. The new offer replaces the stored
        // one, so ids from the earlier offer stop working in SelectWord.
        var game = Held(call, request.GameId, held => held.WantsWord);
        holds.Grant(game, call.PlayerId);
        return new() { Words = { OfferWords(call, game) } };
    }

    private RespSelectWord SelectWord(Call call, ReqSelectWord request)
    {
        var game = Held(call, request.GameId, held => held.WantsWord);
        // The id must be in the offer stored with the game; being in the vocabulary is not enough.
        var word = (game.Offer.Contains(request.WordId) ? Vocabulary.Find(request.WordId) : null) ?? throw Refusal.BadInput();
        games.SetTopic(game, word.Text);
        holds.Grant(game, call.PlayerId);
        return new();
    }

    private RespDelayTimes BuyTime(Call call, ReqDelayTimes request)
    {
        var price = request.Type switch
        {
            PaidByVideo => 0,
            PaidByCoins => Tables.ExtraTimePrice,
            _ => throw Refusal.BadInput(),
        };
        var game = Held(call, request.GameId, _ => true);
        // Guessing turns cannot be extended, and the hold on a master drawing has no end to move.
        if (game.WantsGuess || game.Mode == EGameMode.GmDrawMaster)
        {
            throw new Refusal(GameErrCode.DelayTimeInvalid, "这一回合不能加时");
        }

        // Grant starts the full time again from now; it does not add to what is left.
        holds.Grant(game, call.PlayerId);
        // The video's price of 0 goes through Spend too, since its result fills in the Gold of the
        // reply.
        return new() { Gold = purse.Spend(call.PlayerId, price) };
    }

    private RespPushWord PushGuess(Call call, ReqPushWord request)
    {
        var game = Held(call, request.GameId, held => held.WantsGuess);
        var guess = Input.PublicLine(request.Word);
        games.AddTurn(game, call.PlayerId, guess, drawing: null, clock.Now());
        return new() { Word = guess };
    }

    private RespPushDraw PushDrawing(Call call, ReqPushDraw request)
    {
        // An even round of a Normal chain is a drawing turn. The topic must be set, so at round 0
        // a word has to be chosen before a drawing is accepted.
        var game = Held(call, request.GameId, held => held is { Mode: EGameMode.GmNormal, WantsGuess: false, Topic.Length: > 0 });
        // At round 0 there is no earlier turn, so the topic is drawn; at round 2 it is the guess
        // made at round 1.
        var word = games.FindLastTurn(game)?.Word ?? game.Topic;
        games.AddTurn(game, call.PlayerId, word, call.Drawing, clock.Now());
        return new();
    }

    private RespPushStory PushStory(Call call, ReqPushStory request)
    {
        var game = Held(call, request.GameId, held => held.Mode == EGameMode.GmStory);
        games.AddTurn(game, call.PlayerId, Input.PublicLine(request.Word), call.Drawing, clock.Now());
        return new();
    }

    private RespPushMaster PushMaster(Call call, ReqPushMaster request)
    {
        var game = Held(call, request.GameId, held => held.Mode == EGameMode.GmDrawMaster);
        // A master game is one turn long, so this turn also ends it.
        games.AddTurn(game, call.PlayerId, game.Topic, call.Drawing, clock.Now());
        return new();
    }

    /// <summary>The game whose turn the caller holds, provided that the request suits that turn.</summary>
    private GameRow Held(Call call, string gameId, Func<GameRow, bool> suits)
    {
        // An unknown game and a lost turn get the same answer. A hold that has run out fails here
        // even while the row still names the caller.
        if (games.Find(gameId) is not { } game || !holds.IsHeldBy(game, call.PlayerId))
        {
            throw new Refusal(GameErrCode.GameNotOwn, "这一回合已经不属于你了");
        }

        return suits(game) ? game : throw Refusal.BadInput("这一回合不能这样做");
    }

    /// <summary>A text with nothing to see in it is refused as a whole, so that the form shows its own refusal and not an error.</summary>
    private static IEnumerable<string> Refused(string text) =>
        Input.VisibleLine(text) is { } line ? BadWords.FindIn(line) : [text];

    private Word[] OfferWords(Call call, GameRow game)
    {
        if (!game.WantsWord)
        {
            return [];
        }

        // The current offer is passed as the words to avoid, so that a refresh brings different
        // ones. The new offer is stored because SelectWord checks against it.
        Word[] words = [.. dealer.Deal(call.PlayerId, avoid: game.Offer).Select(word => word.ToMessage())];
        games.SetOffer(game, words);
        return words;
    }
}
