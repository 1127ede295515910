using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Core.Session;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Framework.Network;

namespace Zorvikar.Client.Tests.Core.Network;

public sealed class EngineNetworkStateHandlerTests : IDisposable
{
    private readonly LogCapture log;
    private readonly GameManager gameManager = new();
    private readonly EngineNetworkStateHandler handler;

    public EngineNetworkStateHandlerTests()
    {
        QueuePump.Once();
        log = LogCapture.Start();
        handler = new EngineNetworkStateHandler(gameManager);
        var texts = new LanguageFile();
        texts.Add("~script_reconnect", "Reconnect");
        texts.Add("~script_desync_message", "Connection lost.");
        texts.Add("~script_client_connection_failed", "Unable to reach the game server.");
        texts.Add("~script_march_destination_error", "The march cannot go there.");
        LanguageContext.Instance.SetLanguageFile(texts, LanguageFileType.Client);
    }

    public void Dispose()
    {
        handler.Dispose();
        gameManager.Dispose();
        QueuePump.Once();
        log.Dispose();
    }

    [Theory]
    [InlineData(ServerType.Live, SceneState.Game, Error.PlayerError, false)]
    [InlineData(ServerType.Live, SceneState.Game, Error.InternalServerError, false)]
    [InlineData(ServerType.Live, SceneState.Loading, Error.ClientUnableToConnect, false)]
    [InlineData(ServerType.Test, SceneState.Game, Error.PlayerError, true)]
    [InlineData(ServerType.Dev, SceneState.Game, Error.InternalServerError, true)]
    [InlineData(ServerType.Test, SceneState.Loading, Error.ClientUnableToConnect, true)]
    [InlineData(ServerType.Dev, SceneState.Game, Error.ClientUnableToConnect, false)]
    public void TheNewPlayerOfferThatDiscardsThePlayerIsForDevelopmentServersOnly(ServerType server, SceneState scene, Error error, bool offered)
    {
        gameManager.SetGameInformationProvider(new GameInformation(new ServerEnvironment(server, "https://server.example.test/", "dev", "1.0")));
        gameManager.GetSceneManager().SetScene(new FakeScene(scene));

        Assert.Equal(offered, handler.OffersNewPlayer(error));
    }

    [Theory]
    [InlineData(Error.ClientUnableToConnect, "Unable to reach the game server.")]
    [InlineData(Error.ClientConnectionTimeout, "Connection lost.")]
    [InlineData(Error.MarchDestination, "Connection lost.")]
    [InlineData(Error.FatalSyncError, "Connection lost.")]
    public void TheMessageIsTheErrorsDescriptionExceptForMarchAndSyncErrors(Error error, string expected) =>
        Assert.Equal(expected, EngineNetworkStateHandler.GetDefaultMessage(error));

    [Theory]
    [InlineData(Error.None, "Reconnect")]
    [InlineData(Error.Suspended, "Reconnect - #10098")]
    public void TheTitleCarriesTheErrorNumberWhenThereIsAnError(Error error, string expected) =>
        Assert.Equal(expected, EngineNetworkStateHandler.GetTitle("reconnect", error));

    [Fact]
    public void WithoutAWindowLayerADesyncIsLoggedAndLeavesNothingShown()
    {
        gameManager.SetGameInformationProvider(new GameInformation(new ServerEnvironment(ServerType.Live, "https://server.example.test/", "dev", "1.0")));

        handler.OnDesync(Error.ClientUnableToConnect, 0);

        Assert.Contains("User Desynced: ClientUnableToConnect", log.Errors);
        Assert.Null(handler.CurrentWindow);
        Assert.False(handler.IsBusy());
    }
}
