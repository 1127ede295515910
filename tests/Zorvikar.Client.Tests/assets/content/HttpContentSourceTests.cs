/*
 * Checks where the game's content source sends its catalogue request and which names the catalogue
 * reader accepts as plain file names. Install makes a game manager with its own server address and
 * a recording handler and sets it as the current one. One source is then used across two managers,
 * which shows that it looks up the current manager at each fetch and does not keep the first.
 */
using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Tests.Assets.Content;

public sealed class HttpContentSourceTests : IDisposable
{
    private readonly List<GameManager> managers = [];

    public void Dispose()
    {
        managers.ForEach(manager => manager.Dispose());
    }

    [Fact]
    public void TheGamesSourceAsksTheCurrentManagersHandlerAtItsServersContentFolder()
    {
        var source = HttpContentSource.ForGame();
        // This has to come before the first Install, because from then on GameClient has a manager
        // with a server.
        Assert.Equal("there is no game server to fetch content from", source.FetchCatalog().Error);

        var first = Install("https://one.example.test/");
        source.FetchCatalog();
        var second = Install("https://two.example.test/");
        source.FetchCatalog();

        // Each handler holds exactly one address, so the second fetch did not reach the first
        // manager again. The path is appended to the server address, which ends in a slash.
        Assert.Equal(["https://one.example.test/content/catalog.json"], first.Addresses);
        Assert.Equal(["https://two.example.test/content/catalog.json"], second.Addresses);
    }

    /// <summary>
    /// Dots inside a name are fine, but a name that is only "." or ".." is refused, as are slashes,
    /// backslashes and drive colons, whatever the platform's own separator is.
    /// </summary>
    [Theory]
    [InlineData("winter_world.atlas", true)]
    [InlineData("ui-md.2", true)]
    [InlineData("..", false)]
    [InlineData(".", false)]
    [InlineData("../winter.atlas", false)]
    [InlineData("/tmp/winter.atlas", false)]
    [InlineData("winter\\atlas", false)]
    [InlineData("C:winter", false)]
    [InlineData("", false)]
    public void OnlyPlainNamesAreFileNames(string name, bool plain) => Assert.Equal(plain, ContentCatalogReader.IsPlainName(name));

    private RecordingHandler Install(string server)
    {
        var manager = new GameManager();
        // Both managers stay alive until Dispose, since replacing the current one does not end the
        // test's use of the other.
        managers.Add(manager);
        var handler = new RecordingHandler();
        manager.GetNetworkHandler().SetHttpHandler(handler);
        manager.SetGameInformationProvider(new GameInformation(new ServerEnvironment(ServerType.Test, server, "dev", "1.0")));
        GameClient.SetManager(manager);
        return handler;
    }

    /// <summary>
    /// Notes each address and never answers, so no network is touched. The overload with progress
    /// passes on to the simpler one, and a request is therefore recorded once.
    /// </summary>
    private sealed class RecordingHandler : IHttpHandler
    {
        public List<string> Addresses { get; } = [];

        public void QueueHttpRequest(HttpRequestData requestData) => Addresses.Add(requestData.Uri);

        public void QueueHttpRequest(HttpRequestData requestData, IStreamProgress? progress) => QueueHttpRequest(requestData);
    }
}
