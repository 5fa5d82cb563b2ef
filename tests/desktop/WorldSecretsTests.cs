using System.Collections.Concurrent;
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Tindaro.Desktop;

namespace Tindaro.Tests;

/// <summary>What one profile sends to the servers of several worlds: to each, its own credentials and nothing of another's.</summary>
public sealed class WorldSecretsTests : IDisposable
{
    private readonly TempFolder _profile = new();
    private readonly List<GivenServer> _links = [];
    private readonly ConcurrentQueue<string> _sent = [];
    private readonly ConcurrentQueue<string> _refused = [];

    public void Dispose()
    {
        _links.ForEach(link => link.Dispose());
        _profile.Dispose();
    }

    [Fact]
    public void AServerOfAnotherWorldWhereTheFirstOneWasIsSentNoneOfItsSecretsAndThePlayerLogsInThereAnew()
    {
        using var first = TestServer.Start(samples: false);
        var secrets = PlayIn(first).Secrets;
        first.Stop();

        using var stranger = Stranger.On(first.Address);
        using (var game = Launch(first))
        {
            game.ReachStartScreen();
            Assert.True(game.ShowsKey("start_login"));

            // The stranger answers nothing but which world it is, and the game says so.
            while (game.TopScreen == ViewNames.PopUpView)
            {
                game.TapKey("confirm");
            }

            game.LogIn();
            game.UntilIdle();
        }

        Assert.Contains(stranger.Requests, request => request.Contains("loginbytaptap", StringComparison.Ordinal));
        Assert.All(secrets, secret => Assert.False(stranger.WasSent(secret), $"The stranger was sent {secret}."));
    }

    [Fact]
    public void AProfileThatGoesBackAndForthBetweenTwoWorldsIsTheSamePlayerInEachAndIsNeverRefused()
    {
        using var a = TestServer.Start(samples: false);
        using var b = TestServer.Start(samples: false);

        var inA = PlayIn(a);
        var inB = PlayIn(b);
        Assert.NotEqual(inA.Player, inB.Player);
        Assert.Equal(inA, PlayIn(a));
        Assert.Equal(inB, PlayIn(b));
        Assert.Empty(_refused);
        Assert.All(inA.Secrets, secret => Assert.DoesNotContain(_sent, request => request.Contains(secret) && request.StartsWith(b.Address)));
        Assert.All(inB.Secrets, secret => Assert.DoesNotContain(_sent, request => request.Contains(secret) && request.StartsWith(a.Address)));
    }

    [Fact]
    public void AProfileKeptBeforeSecretsWereKeptByWorldKeepsItsPlayerInTheWorldItPlayedInAndSendsAnotherWorldNothingOfIt()
    {
        using var last = TestServer.Start(samples: false);
        using var other = TestServer.Start(samples: false);
        var before = PlayIn(last);
        KeepSecretsAsBefore();
        _sent.Clear();

        var elsewhere = PlayIn(other);
        Assert.NotEqual(before.Player, elsewhere.Player);
        Assert.All(before.Secrets, secret => Assert.DoesNotContain(_sent, request => request.Contains(secret)));

        Assert.Equal(before, PlayIn(last));
        Assert.Equal(elsewhere, PlayIn(other));
        Assert.Empty(_refused);
    }

    /// <summary>Plays the profile into the lobby on the server, and tells who it was there, with its token and store secret.</summary>
    private Played PlayIn(TestServer server)
    {
        using var game = GameDriver.InLobby(server, Options(server));
        var secrets = game.Get(() => new[] { ProtectedStore.Get(XNetHeader.Token), ProtectedStore.Get("StoreAccount").Split('.')[^1] });
        return new Played(game.UserId, secrets);
    }

    private GameDriver Launch(TestServer server) => GameDriver.Launch(server, Options(server));

    private StageOptions Options(TestServer server)
    {
        var link = new GivenServer(new Uri(server.Address));
        _links.Add(link);
        link.Looked.Wait();
        return new StageOptions { DataFolder = _profile.Path, World = link, WrapHttp = network => new Watch(this, link.Guard(network)) };
    }

    /// <summary>Rewrites the profile's secrets as an older version kept them: by their names alone, for whichever world.</summary>
    private void KeepSecretsAsBefore()
    {
        var path = Path.Combine(_profile.Path, "secrets.json");
        var secrets = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        var older = new JsonObject(secrets.Select(entry => KeyValuePair.Create(entry.Key.Split('/')[^1], (JsonNode?)entry.Value!.ToString())));
        File.WriteAllText(path, older.ToJsonString());
    }

    private sealed record Played(string Player, string[] Secrets)
    {
        public bool Equals(Played? other) => other is not null && Player == other.Player && Secrets.SequenceEqual(other.Secrets);

        public override int GetHashCode() => Player.GetHashCode();
    }

    /// <summary>Keeps every request that the game sends, with its body decoded, and every answer that refused a login.</summary>
    private sealed class Watch(WorldSecretsTests test, HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
            var decoded = "";
            try
            {
                decoded = Encoding.UTF8.GetString(Convert.FromBase64String(body));
            }
            catch (FormatException)
            {
            }

            var response = await base.SendAsync(request, cancellationToken);
            test._sent.Enqueue($"{response.RequestMessage?.RequestUri ?? request.RequestUri} {request.Headers} {body} {decoded}");
            if (response.StatusCode == HttpStatusCode.Unauthorized)
            {
                test._refused.Enqueue($"{request.RequestUri}");
            }

            return response;
        }
    }
}
