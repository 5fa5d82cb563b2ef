/*
 * Checks how an image gets its texture from an address, be it a built-in picture or one fetched
 * over HTTP and cached. Serve answers the requests in the server's place with pictures whose width
 * equals the number in their address, so a test can tell by the width which one is shown. Load
 * runs one loading routine to its end, and Traffic's list of paths shows which pictures came from
 * the cache.
 */
namespace Tindaro.Tests;

public sealed class PictureTests : IDisposable
{
    private readonly Traffic _traffic = new();
    private readonly StateStage _stage;
    private readonly Image _image = new();

    public PictureTests()
    {
        // The handler looks Intercept up at each request, so a test may replace it while the stage
        // runs.
        _traffic.Intercept = Serve;
        _stage = new StateStage(_traffic.Options);
    }

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// A number n shows sprite n + 1, and 12 ends at the last one, 8. Whatever follows a second
    /// underscore is ignored, a word names its sprite directly, and an unknown word clears the
    /// image.
    /// </summary>
    [Theory]
    [InlineData("local_3", "Sprites/4")]
    [InlineData("local_12_big", "Sprites/8")]
    [InlineData("local_icon", "Sprites/icon")]
    [InlineData("local_nothing", null)]
    public void ALocalAddressShowsABuiltInPicture(string address, string? path)
    {
        Load(_image, "local_0");
        Load(_image, address);
        Assert.Same(path is null ? null : Resources.Require<Texture>(path), _image.Texture);
    }

    [Theory]
    [InlineData(" ")]
    [InlineData("local")]
    [InlineData("local_-1")]
    [InlineData("local_../Icons/back")]
    [InlineData("file:///etc/passwd")]
    [InlineData("http://pictures.test/missing")]
    [InlineData("http://pictures.test/garbage")]
    [InlineData("http://pictures.test/vast")]
    [InlineData("http://pictures.test/bloated")]
    public void ABadAddressOrPictureLeavesTheImageAsItIs(string address)
    {
        // The image starts with a known picture, so that keeping it can be told from never having
        // had one.
        Load(_image, "local_0");
        Load(_image, address);
        Assert.Same(Resources.Require<Texture>("Sprites/1"), _image.Texture);
    }

    [Fact]
    public void AnImageThatWasGivenAnotherAddressNeverShowsTheLatePicture()
    {
        var late = new TaskCompletionSource<HttpResponseMessage>();
        _traffic.Intercept = path => path == "1" ? late.Task : Serve(path);
        // The first request stays open until the test answers it, so the stage must not wait for
        // the network in the meantime.
        _stage.WaitsForNetwork = false;
        _stage.Do(() => _image.SetTextureByUrlAsync(AddressOf(1)));
        Load(_image, AddressOf(2));

        Serve("1").ContinueWith(answer => late.SetResult(answer.Result), TaskScheduler.Default);
        _stage.Until(() => Web.Pending == 0);
        // Two more frames give the late picture its chance to be shown wrongly.
        _stage.Frames(2);
        Assert.Equal(2, _image.Texture!.Width);

        _traffic.Intercept = Serve;
        Load(_image, AddressOf(1));
        // Address 1 was asked for twice, so the late picture was not kept in the cache. The paths
        // are sorted because their order does not matter.
        Assert.Equal(["1", "1", "2"], _traffic.Sent().Order());
    }

    [Fact]
    public void TwoAddressesOfOneHashCodeKeepTheirOwnPictures()
    {
        var (first, second) = AddressesOfOneHashCode();
        Load(_image, first);
        Load(_image, second);
        Assert.Equal(5, _image.Texture!.Width);

        Load(_image, first);
        // Both pictures were requested once, and the third load came from the cache.
        Assert.Equal((3, 2), (_image.Texture!.Width, _traffic.Sent().Count));
    }

    [Fact]
    public void TheCacheEvictsItsLeastRecentlyUsedPictureEvenWhileItIsOnShow()
    {
        var shown = Ui.Picture();
        _stage.Show(shown);
        Load(_image, AddressOf(1));
        Load(shown.Require<Image>(), AddressOf(2));
        _stage.Picture();
        for (var width = 3; width <= 101; width++)
        {
            Load(_image, AddressOf(width));
        }

        // All 101 pictures are still cached. Using the first again leaves picture 2 as the oldest,
        // and number 102 pushes it out although it is on show.
        Load(_image, AddressOf(1));
        Load(_image, AddressOf(102));
        Assert.True(((Bitmap)shown.Require<Image>().Texture!).IsDisposed);
        // Drawing a scene whose texture has been disposed must not throw.
        _stage.Picture();

        Load(_image, AddressOf(1));
        Assert.Equal((1, 102), (_image.Texture!.Width, _traffic.Sent().Count));
    }

    /// <summary>The address of a picture that can be told by its width.</summary>
    private static string AddressOf(int width) => $"http://pictures.test/{width}";

    /// <summary>Two addresses, of pictures 3 and 5 pixels wide, whose texts have the same hash code.</summary>
    private static (string, string) AddressesOfOneHashCode()
    {
        // Among a few hundred thousand texts of each kind, some pair shares one of the 2^32 hash codes.
        var narrow = new Dictionary<int, string>();
        // .NET seeds string hash codes anew in each process, so the pair has to be searched for at
        // run time. The query is no part of the path segment that Serve is given, so the widths
        // stay 3 and 5.
        for (var n = 0; ; n++)
        {
            var (three, five) = (AddressOf(3) + "?v=" + n, AddressOf(5) + "?v=" + n);
            narrow.TryAdd(three.GetHashCode(), three);
            if (narrow.TryGetValue(five.GetHashCode(), out var twin))
            {
                return (twin, five);
            }
        }
    }

    /// <summary>
    /// The bloated answer starts with a proper picture and goes on for 9 MiB, so it is its length
    /// that must be refused. The vast one is 2049 pixels wide.
    /// </summary>
    private static Task<HttpResponseMessage> Serve(string name) => name switch
    {
        "missing" => Traffic.Answer(404),
        "bloated" => Traffic.Answer(200, [.. new Bitmap(4, 4).EncodePng(), .. new byte[9 << 20]]),
        "garbage" => Traffic.Answer(200, [1, 2, 3]),
        "vast" => Traffic.Answer(200, new Bitmap(2049, 2048).EncodePng()),
        _ => Traffic.Answer(200, new Bitmap(int.Parse(name), 1).EncodePng()),
    };

    /// <summary>
    /// With isClear false the old texture stays until a new one is there, which the tests of bad
    /// addresses rely on.
    /// </summary>
    private void Load(Image image, string address)
    {
        var routine = _stage.Get(() => XGame.GameManager.StartRoutine(image.SetTextureByUrlRoutine(address, isClear: false)));
        _stage.Until(() => !routine.IsRunning);
    }
}
