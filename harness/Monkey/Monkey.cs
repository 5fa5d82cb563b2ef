using Tindaro.Game;

namespace Tindaro.Harness;

/// <summary>
/// Plays the whole game at random, among other players and over a peer that misbehaves in spells, and fails when the game
/// throws, gets stuck or cannot be brought back to the lobby after a spell.
/// </summary>
/// <remarks>The seed fixes its own dice but not the server's, so a failure tells the steps that led to it.</remarks>
public sealed partial class Monkey : IDisposable
{
    private const int StepsTold = 120;
    private const int LongestStepTold = 600;
    private const int FramesPerPainting = 40;
    private const int FramesPerServerTick = 15;

    private readonly TestServer _server = TestServer.Start();
    private readonly TempFolder _profile = new();
    private readonly Queue<string> _steps = [];
    private readonly int _seed;
    private readonly Dice _dice;
    private readonly FlakyPeer _peer;
    private readonly Crowd _crowd;
    private GameDriver _game = null!;
    private double _serverLag;

    public Monkey(int seed)
    {
        _server.Clock.Hold();
        (_seed, _dice) = (seed, new Dice(seed));
        _peer = new FlakyPeer(_server, _dice, Note);
        _crowd = new Crowd(_server, _dice.Split());
    }

    public int FramesRun { get; private set; }

    /// <summary>The names of the screens that have been shown.</summary>
    public SortedSet<string> ScreensSeen { get; } = new(StringComparer.Ordinal);

    /// <summary>Plays at least that many frames, and ends in the lobby.</summary>
    /// <exception cref="StageException">The game broke.</exception>
    public void Play(int frames)
    {
        try
        {
            Launch();
            while (FramesRun < frames)
            {
                PlaySpell(Math.Min(frames, FramesRun + _dice.Pick(100, 300, 700, 2000)));
                ReturnToLobby();
            }
        }
        catch (Exception failure)
        {
            lock (_steps)
            {
                throw new StageException($"Seed {_seed}, frame {FramesRun}: {failure}\nThe last steps:\n{string.Join('\n', _steps)}");
            }
        }
    }

    public void Dispose()
    {
        _game?.Dispose();
        _crowd.Dispose();
        _peer.Dispose();
        _profile.Dispose();
        _server.Dispose();
    }

    private void Launch()
    {
        Note("launch");
        _game?.Dispose();
        _peer.ReleaseAll();
        _game = GameDriver.Launch(_server, new StageOptions { DataFolder = _profile.Path, WrapHttp = _peer.Wrap });
        _game.WaitsForNetwork = false;
    }

    private void PlaySpell(int untilFrame)
    {
        // Faults from the first step on would seldom let it get far.
        var isRoughAtOnce = _dice.OneIn(2);
        if (isRoughAtOnce)
        {
            _peer.Misbehave(_dice);
        }

        RunErrand();
        if (!isRoughAtOnce)
        {
            _peer.Misbehave(_dice);
        }

        while (FramesRun < untilFrame && !IsOver)
        {
            Act();
            Frames(_dice.Pick(0, 0, 1, 2, 3, 5, 12));
            _game.CheckTexts();
            if (_dice.OneIn(RoomId == 0 ? 20 : 1) && HasBooted && _game.Get(() => XGame.UserModel.User) is not null)
            {
                _crowd.Act(_game.UserId, _game.Get(() => XGame.GameModel.GameId) ?? "", RoomId);
                _peer.Rooms.CatchUp();
            }
        }

        _peer.Behave();
    }

    private void Frames(int count, float secondsEach = Stage.FrameSeconds)
    {
        for (var i = 0; i < count; i++)
        {
            FramesRun++;
            _peer.OnFrame();
            _serverLag += secondsEach;
            if (FramesRun % FramesPerServerTick == 0)
            {
                _server.Advance(TimeSpan.FromSeconds(_serverLag));
                _serverLag = 0;
                _crowd.Beat();
                _peer.Rooms.CatchUp();
            }

            AwaitNetwork();
            _game.Devices.IsVisible = FramesRun % FramesPerPainting == 0;
            _game.Frame(secondsEach);
            _game.Devices.LogLines.Clear();
            Watch();
        }
    }

    private void Note(string step)
    {
        lock (_steps)
        {
            _steps.Enqueue($"{FramesRun} {string.Concat(step.EnumerateRunes().Take(LongestStepTold)).ReplaceLineEndings(" ")}");
            if (_steps.Count > StepsTold)
            {
                _steps.Dequeue();
            }
        }
    }
}
