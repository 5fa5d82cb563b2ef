namespace Tindaro.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void PreferencesAndSecretsSurviveARelaunchAndNoSecretIsStoredInTheClear()
    {
        using (var first = Launch())
        {
            first.Do(() =>
            {
                Preferences.SetString("name", "小画家");
                Preferences.SetFloat("volume", 0.25f);
                ProtectedStore.Set("token", "open-sesame");
            });
        }

        using var second = Launch();
        Assert.Equal(("小画家", 0.25f, 7), (Preferences.GetString("name"), Preferences.GetFloat("volume"), Preferences.GetInt("name", 7)));
        Assert.Equal("open-sesame", ProtectedStore.Get("token"));
        Assert.All(
            Directory.GetFiles(_folder.Path, "*", SearchOption.AllDirectories),
            file => Assert.DoesNotContain("open-sesame", File.ReadAllText(file)));
    }

    [Theory]
    [InlineData("{\"name\": \"cut off")]
    [InlineData("[1]")]
    [InlineData("{\"name\": {}}")]
    [InlineData("")]
    public void ADamagedPreferenceFileIsSetAside(string contents)
    {
        var path = Path.Combine(_folder.Path, Preferences.FileName);
        File.WriteAllText(path, contents);
        using var stage = Launch();

        Assert.Equal("fresh", Preferences.GetString("name", "fresh"));
        Assert.Equal(contents, File.ReadAllText(path + ".damaged"));
        Assert.Contains("damaged", Assert.Single(stage.Devices.LogLines).Message);
    }

    [Fact]
    public void ADamagedKeyLosesItsSecretsButNewOnesCanBeKept()
    {
        using (var first = Launch())
        {
            first.Do(() => ProtectedStore.Set("token", "old"));
        }

        File.WriteAllText(Directory.GetFiles(Path.Combine(_folder.Path, "keys")).Single(), "<key");
        using (var second = Launch())
        {
            Assert.Equal("", ProtectedStore.Get("token"));
            second.Do(() => ProtectedStore.Set("token", "new"));
        }

        using var third = Launch();
        Assert.Equal("new", ProtectedStore.Get("token"));
    }

    [Fact]
    public void ChangesThatCouldNotBeSavedAreSavedOnLeaving()
    {
        using (var first = Launch())
        {
            var obstacle = Directory.CreateDirectory(Path.Combine(_folder.Path, Preferences.FileName));
            first.Do(() => Preferences.SetInt("level", 3));
            first.Seconds(1);
            obstacle.Delete();
        }

        using var second = Launch();
        Assert.Equal(3, Preferences.GetInt("level"));
    }

    [Theory]
    [InlineData("https://example.com/terms", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    public void OnlyWebAddressesAreOpened(string address, bool opens)
    {
        using var stage = Launch();
        Browser.Open(address);
        Assert.Equal(opens ? 1 : 0, stage.Devices.OpenedAddresses.Count);
    }

    private Stage Launch() => new(new StageOptions { DataFolder = _folder.Path });
}
