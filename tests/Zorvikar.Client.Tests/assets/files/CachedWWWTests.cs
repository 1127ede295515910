/*
 * Checks the rules around downloaded files kept on disk: how a cache file is named, how its path
 * is escaped, when it expires, and which addresses may be fetched. The naming, escaping and
 * address checks are plain static calls, while the tests that need a component or a data folder
 * start a TestEngine first and dispose it at the end.
 */
using Zorvikar.Client.Assets.Files;
using Zorvikar.Client.Core.Resources;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Assets.Files;

public sealed class CachedWWWTests
{
    [Theory]
    [InlineData("abc", "900150983CD24FB0D6963F7D28E17F72")]
    [InlineData("https://news.example/Banner.png", "12E75566966D6B0DC38E0C979E7464B1")]
    [InlineData("", "")]
    public void ACacheFileIsNamedByTheUpperCaseDigestOfTheAddress(string address, string name)
    {
        Assert.Equal(name, CachedWWW.GetStringHash(address));
        // The two addresses differ only in the case of one letter. They must not share a cache
        // file, so the address is not lower-cased before hashing.
        Assert.NotEqual(CachedWWW.GetStringHash("https://news.example/Banner.png"), CachedWWW.GetStringHash("https://news.example/banner.png"));
    }

    [Theory]
    [InlineData("/home/joé/data", "/home/jo%E9/data")]
    [InlineData("/Žofie/ÿ¡ÀÖÙö", "/%8Eofie/%FF%A1%C0%D6%D9%F6")]
    [InlineData("/plain/x × ÷ ß", "/plain/x × ÷ %DF")]
    public void FilePathsHaveTheTablesCharactersReplacedByTheirCodes(string path, string safe)
    {
        // The codes are single bytes, so é becomes %E9 and not the two-byte UTF-8 form. Characters
        // outside the table, such as the space, × and ÷, pass through unchanged.
        Assert.Equal(safe, CachedWWW.UrlSafeFilePath(path));
        // Both tables must keep the same length; a character added to one needs its code in the
        // other and a new count here.
        Assert.Equal(73, CachedWWW.NonAsciiCharacters.Length);
        Assert.Equal(73, CachedWWW.UrlEncodedNonAsciiCharacters.Length);
    }

    [Fact]
    public void AFetchNeedsAHookAndAnAddress()
    {
        using var engine = TestEngine.Start();
        var hook = new SceneObject("Hook").AddComponent<Hook>();

        // One condition is broken at a time: first the hook is null with a good address, then the
        // hook is present with an empty address.
        Assert.Equal("Retrieve requires a cadenceHook", Assert.Throws<NullReferenceException>(() => new CachedWWW(null, "https://a.example/x.png").Validate()).Message);
        Assert.Equal("Supplied data must include a valid url", Assert.Throws<ArgumentException>(() => new CachedWWW(hook, "").Validate()).Message);
    }

    [Fact]
    public void FilesOlderThanAWeekAreDeletedWhenTheCacheStarts()
    {
        using var engine = TestEngine.Start();
        string folder = Path.Combine(engine.DataFolder, CachedWWW.DefaultCacheTag);
        Directory.CreateDirectory(folder);
        string fresh = Path.Combine(folder, "FRESH");
        string old = Path.Combine(folder, "OLD");
        File.WriteAllText(fresh, "a");
        File.WriteAllText(old, "b");
        // A week is 168 hours, so 167 and 169 lie an hour to either side of the limit. The age is
        // taken from the last write time.
        File.SetLastWriteTimeUtc(fresh, DateTime.UtcNow.AddHours(-167));
        File.SetLastWriteTimeUtc(old, DateTime.UtcNow.AddHours(-169));

        // The call returns the folder and also clears out the expired files, so it has to come
        // after both files are in place.
        Assert.Equal(folder, CachedWWW.SetCachePath());

        Assert.True(File.Exists(fresh));
        Assert.False(File.Exists(old));
        Assert.True(CachedWWW.CheckUseCached(fresh));
    }

    /// <summary>
    /// HTTPS passes without development mode. Plain HTTP needs both development mode and this
    /// machine's own address; either one alone is refused. Other schemes, and an address with no
    /// scheme, are refused even in development.
    /// </summary>
    [Theory]
    [InlineData("https://news.example/a.png", false, true)]
    [InlineData("http://news.example/a.png", true, false)]
    [InlineData("http://127.0.0.1:8080/images/a.png", true, true)]
    [InlineData("http://127.0.0.1:8080/images/a.png", false, false)]
    [InlineData("file:///etc/passwd", true, false)]
    [InlineData("ftp://news.example/a.png", true, false)]
    [InlineData("news.example/a.png", true, false)]
    public void DownloadsGoOnlyToHttpsOrInDevelopmentToThisMachine(string address, bool development, bool allowed)
    {
        Assert.Equal(allowed, TextureWebRequest.IsAllowedWebAddress(address, development));
    }

    private sealed class Hook : Component;
}
