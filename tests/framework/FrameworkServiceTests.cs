/*
 * Checks the services around the game: storage of data and messages, the sprite cache and HTTP
 * posts. Storage tests write through XStorageManager and look at the raw bytes through DataFiles,
 * so they see both what a caller gets back and what lies on disk. Failures are expected as null or
 * default results plus a log entry, not as exceptions.
 */
using System.Text;
using Google.Protobuf.WellKnownTypes;
using Kestrom;

namespace Tindaro.Tests;

public sealed class FrameworkServiceTests : IDisposable
{
    private readonly FrameworkStage _stage = new();

    private static XStorageManager Storage => XGameBase.GetManager<XStorageManager>();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StoredDataComesBackOnlyUnderTheSameFlag(bool encrypted)
    {
        var message = new StringValue { Value = "画家" };
        // The line break and the angle bracket must survive the text format as well as the
        // characters outside ASCII.
        Storage.Write(new Save { Name = "画家\r\n<" }, "save", encrypted);
        Storage.WriteMessage(message, "message", encrypted);

        Assert.Equal("画家\r\n<", Storage.Read<Save>("save", encrypted)!.Name);
        Assert.Equal(message, Storage.ReadMessage(StringValue.Parser, "message", encrypted));
        // The name is readable in the raw file exactly when encryption is off.
        Assert.All(["save", "message"], file =>
            Assert.Equal(!encrypted, Encoding.UTF8.GetString(DataFiles.Read(file)).Contains("画家")));
        // A missing file gives null for data and an empty message for Protobuf, and logs no error
        // in either case.
        Assert.Null(Storage.Read<Save>("missing", encrypted));
        Assert.Equal(new StringValue(), Storage.ReadMessage(StringValue.Parser, "missing", encrypted));
        Assert.Empty(_stage.Logged(LogChannel.Error));

        // Reading with the opposite flag fails in both directions, with null and one logged error.
        Assert.Null(Storage.Read<Save>("save", !encrypted));
        Assert.StartsWith("Read fileName : save error. Because ", Assert.Single(_stage.Logged(LogChannel.Error)));
    }

    [Fact]
    public void TheCipherIsAesInEcbModeUnderAKeyThatNeverReachesTheLog()
    {
        Storage.EncryptKey = "01234567890123456789012345678901";
        Storage.EncryptKey = new string('7', 31);
        // This has 32 characters but takes 96 bytes in UTF-8, and is refused like the 31-character
        // key before it. The first key stays in force.
        Storage.EncryptKey = new string('画', 32);

        Storage.WriteMessage(new StringValue { Value = "hi" }, "message", isEncryption: true);

        // The four-byte message is padded to a single 16-byte AES block, so the file has no room
        // for an initialisation vector.
        Assert.Equal("HHPLqPCwATSMLLJln6I7gA==", Convert.ToBase64String(DataFiles.Read("message")));
        // The log gives the length of a refused key and masks its text.
        Assert.Equal(["set EncryptKey ***(31) Error", "set EncryptKey ***(32) Error"], _stage.Logged(LogChannel.Error));
    }

    [Fact]
    public void AFileNameCannotLeadOutOfTheDataFolder()
    {
        using var elsewhere = new TempFolder();

        // Path.Combine yields an absolute path outside the data folder, which Write must refuse
        // with a logged error.
        Storage.Write(new Save(), Path.Combine(elsewhere.Path, "save"));

        Assert.Empty(Directory.GetFiles(elsewhere.Path));
        Assert.StartsWith("Write ", Assert.Single(_stage.Logged(LogChannel.Error)));
    }

    [Fact]
    public void SpritesAreCachedByAtlasAndMissesAreNot()
    {
        var sprites = XGameBase.GetManager<XResourceManager>();
        // This miss must not be remembered, since the same sprite is asked for again once it is
        // registered.
        Assert.Null(sprites.LoadSprite("ui", "dot"));
        Array.ForEach(["ui/dot", "ui2/dot"], path => Resources.Register(path, () => new Bitmap(1, 1)));
        Assert.NotSame(sprites.LoadSprite("ui", "dot"), sprites.LoadSprite("ui2", "dot"));

        // "ui" is also the start of "ui2", so clearing by a bare prefix would empty both atlases.
        sprites.ClearCache("ui");

        // ClearCache tells whether there was something to remove: "ui/dot" has already gone,
        // "ui2/dot" is still held.
        Assert.Equal((false, true), (sprites.ClearCache("ui", "dot"), sprites.ClearCache("ui2", "dot")));
    }

    [Fact]
    public void APostFailsAtOnceUntilThereIsAClient()
    {
        // Without a client the callback runs at once with false and an empty answer.
        XHttp.Instance.Post("uri", "{}", (succeeded, answer) => _stage.Note($"{succeeded} '{answer}'"));
        XHttp.Instance.m_http = NotingAdapter.Create<Kestrom.IHttp>(_stage);
        // With a client the call is handed on, and its null callback appears as the blank before
        // the closing bracket.
        XHttp.Instance.Post("uri", "{}", null!);

        Assert.Equal("False '', IHttp.Post(uri {} )", _stage.TakeNotes());
    }

    public sealed class Save : XStorageData
    {
        public string Name { get; set; } = "";
    }
}
