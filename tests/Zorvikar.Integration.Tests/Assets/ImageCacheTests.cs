/*
 * Fetches pictures through CachedWWW from a local HTTP server and checks the bytes received, the
 * files left in the cache and the errors logged. The constructor installs the manager, a session
 * and the log capture and sets the cache path, which CacheFile needs. Fetch then runs one cached
 * request to its end by stepping the engine. Tests age, spoil or look up the cached file by the
 * name CacheFile computes, and count real downloads from the server's request record.
 */
using System.Collections;
using Zorvikar.Client.Assets.Files;
using Zorvikar.Client.Core.Resources;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Contracts.Chat;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Framework.Network;
using Zorvikar.Client.Ui.Presentation.Services;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Testing;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer.Http;
using Zorvikar.Client.Tests.Core.Fixtures;

namespace Zorvikar.Integration.Tests.Assets;

/// <summary>The news pictures fetched from the local server over loopback and kept in the device's image cache.</summary>
public sealed class ImageCacheTests : IDisposable
{
    private const string Banner = "images/news_banner.png";

    private readonly ClientRig client = new();
    private readonly TestEngine engine = TestEngine.Start();
    private readonly LogCapture log;

    public ImageCacheTests()
    {
        client.Manager.SetGameInformationProvider(client.Network.GetGameInformationProvider()!);
        SessionStart.Start(client.Manager, new Session());
        GameClient.SetManager(client.Manager);
        client.Manager.SetLogger(LogCapture.Router);
        log = LogCapture.Start();
        CachedWWW.SetCachePath();
    }

    private string Address(string path) => client.Server.HttpBaseAddress + path;

    /// <summary>
    /// The name is a hash of the whole address, query included, so a test has to pass exactly the
    /// address it fetches.
    /// </summary>
    private static string CacheFile(string address) => Path.Combine(CachedWWW.CachePath, CachedWWW.GetStringHash(address));

    /// <summary>
    /// The recorded path carries no query, so requests for ?v=a and ?v=A count towards the same
    /// picture.
    /// </summary>
    private int Downloads(string path) => client.Server.HttpRequests.Count(r => r.Path == "/" + path);

    public void Dispose()
    {
        engine.Dispose();
        client.Dispose();
        log.Dispose();
    }

    [Fact]
    public void AnImageIsDownloadedOnceAndServedFromItsFileForAWeek()
    {
        string address = Address(Banner);
        byte[] served = File.ReadAllBytes(Path.Combine(client.Server.Options.DataDirectory, Banner));

        TextureWebRequest first = Fetch(address);
        // A week is 168 hours, measured from the file's last write. Setting it to 167 hours ago
        // keeps the file valid and 169, further down, makes it stale, each with an hour to spare
        // for the test's own running time.
        File.SetLastWriteTimeUtc(CacheFile(address), DateTime.UtcNow.AddHours(-167));
        TextureWebRequest second = Fetch(address);

        Assert.Equal(served, first.DownloadedBytes);
        Assert.Equal(served, second.DownloadedBytes);
        Assert.Equal(served, File.ReadAllBytes(CacheFile(address)));
        Assert.Equal(1, Downloads(Banner));
        Assert.Contains("Successful Cache load [url=", string.Join("\n", log.Messages), StringComparison.Ordinal);

        File.SetLastWriteTimeUtc(CacheFile(address), DateTime.UtcNow.AddHours(-169));
        Assert.True(Fetch(address).IsSuccess);

        Assert.Equal(2, Downloads(Banner));
        // The second download has to renew the file's write time; a file still dated 169 hours
        // back would be stale again at the next fetch.
        Assert.True(File.GetLastWriteTimeUtc(CacheFile(address)) > DateTime.UtcNow.AddHours(-1));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void ACachedFileThatDoesNotReadIsDroppedAndTheImageDownloadedAgain()
    {
        string address = Address(Banner);
        Directory.CreateDirectory(CachedWWW.CachePath);
        // One byte over the limit makes the file unreadable as a picture. It has just been
        // written, so its age cannot be why it is dropped.
        File.WriteAllBytes(CacheFile(address), new byte[TextureWebRequest.MaxImageBytes + 1]);

        TextureWebRequest request = Fetch(address);

        Assert.True(request.IsSuccess);
        Assert.Equal(1, Downloads(Banner));
        Assert.Equal(File.ReadAllBytes(Path.Combine(client.Server.Options.DataDirectory, Banner)), File.ReadAllBytes(CacheFile(address)));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void AddressesThatDifferInLetterCaseAreKeptInTwoFiles()
    {
        string lower = Address(Banner + "?v=a");
        string upper = Address(Banner + "?v=A");

        Fetch(lower);
        Fetch(upper);

        Assert.NotEqual(CacheFile(lower), CacheFile(upper));
        Assert.True(File.Exists(CacheFile(lower)) && File.Exists(CacheFile(upper)));
        // Two downloads show that the second address was not served from the first one's file.
        Assert.Equal(2, Downloads(Banner));
    }

    [Fact]
    public void AFailedDownloadLogsOneErrorAndWritesNoFile()
    {
        string address = Address("images/missing.png");

        TextureWebRequest request = Fetch(address);

        Assert.False(request.IsSuccess);
        // Single also demands that the address was requested once, so a repeated attempt would
        // fail the test.
        Assert.Equal(404, client.Server.HttpRequests.Single(r => r.Path == "/images/missing.png").Status);
        Assert.Single(log.Errors, line => line.StartsWith("WWW Error [error=", StringComparison.Ordinal));
        Assert.False(File.Exists(CacheFile(address)));
    }

    [Fact]
    public void AFileAddressAndAnImageOverTheLimitAreRefused()
    {
        client.Server.Http.Map("GET", ImageRoutes.ImagesPrefix + "/huge.png", _ => Zorvikar.LocalServer.Http.LocalHttpResponse.Bytes(new byte[5 * 1024 * 1024], "image/png"));
        // The file exists and holds text, so the missing bytes below cannot come from a file that
        // was not there.
        string secret = Path.Combine(engine.DataFolder, "secret.txt");
        File.WriteAllText(secret, "not for the news");
        string fileAddress = new Uri(secret).AbsoluteUri;
        string huge = Address("images/huge.png");

        TextureWebRequest local = Fetch(fileAddress);
        TextureWebRequest large = Fetch(huge);

        Assert.Null(local.DownloadedBytes);
        Assert.Null(large.DownloadedBytes);
        Assert.False(File.Exists(CacheFile(fileAddress)) || File.Exists(CacheFile(huge)));
        // One error for the file address and one for the picture of 5 * 1024 * 1024 bytes.
        Assert.Equal(2, log.Errors.Count(line => line.StartsWith("WWW Error [error=", StringComparison.Ordinal)));
    }

    private TextureWebRequest Fetch(string address)
    {
        // The routine needs a component to run on, and each fetch gets a new one together with a
        // new CachedWWW, so two fetches share only what is on disk.
        var hook = new SceneObject("Image Hook").AddComponent<Hook>();
        var cached = new CachedWWW(hook, address);
        Routine routine = hook.StartRoutine(cached.GetCachedTexture());
        // The routine advances as the engine steps, so the pump steps it until the routine has
        // stopped, whether by success or by failure.
        QueuePump.Until(() =>
        {
            engine.Step();
            return !routine.IsRunning;
        }, "the image of " + address);
        // Read only after the routine has ended; a picture served from the cache also leaves its
        // request here, with the file's bytes.
        return cached.www!;
    }

    private sealed class Hook : Component;

    /// <summary>
    /// The session offers just an asset bundle service and has neither player nor chat, so code run
    /// under it must cope with null for both.
    /// </summary>
    private sealed class Session : IPlayerSession
    {
        private readonly ServicesContainer services = new();

        public Session() => services.AddService<IAssetBundleService>(new AssetBundleService());

        public bool IsDisposed => false;

        public ServicesContainer? GetServices() => services;

        public IPlayer? GetPlayer() => null;

        public IChatManager? GetChatManager() => null;
    }
}
