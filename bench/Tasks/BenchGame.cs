using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Tests.Core.Fixtures;

namespace Zorvikar.Bench.Tasks;

/// <summary>A game manager holding every document creator and one small documents file, as the process's own, for the readers a benchmark drives.</summary>
public sealed class BenchGame : IDisposable
{
    private readonly string documentsPath = Path.Combine(Path.GetTempPath(), "zorvikar-bench-" + Guid.NewGuid() + ".json");
    private readonly GameManager game;

    public BenchGame(string documents = """{"currency": {"_subtypes": {"currency3": {}}}}""")
    {
        game = new GameManager();
        Molds = MoldManagerInit.Init();
        File.WriteAllText(documentsPath, documents);
        game.SetMoldManager(Molds);
        GameClient.SetManager(game);
        if (!Molds.ParseMolds(documentsPath))
        {
            throw new InvalidOperationException("The bench documents did not load");
        }
    }

    public MoldManager Molds { get; }

    public GameManager Game => game;

    /// <summary>
    /// Makes the client documents of the file the game's and starts a session of the player on them; the session is
    /// the caller's to dispose. <paramref name="what"/> names the documents when they do not load.
    /// </summary>
    public GameSession StartSession(string clientDocumentsPath, string what, Player player)
    {
        MoldManager clientMolds = MoldManagerInit.ClientInit();
        if (!clientMolds.ParseMolds(clientDocumentsPath))
        {
            throw new InvalidOperationException("The bench " + what + " did not load");
        }

        game.SetClientMoldManager(clientMolds);
        var session = new ZorvikGameSession(game);
        SessionStart.Start(game, session);
        session.SetPlayer(player);
        return session;
    }

    public void Dispose()
    {
        game.Dispose();
        MessageHandler.Instance().ProcessQueue();
        File.Delete(documentsPath);
    }
}
