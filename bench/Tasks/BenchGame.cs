using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Bench.Tasks;

/// <summary>A game manager holding every document creator and one small documents file, as the process's own, for the readers a benchmark drives.</summary>
public sealed class BenchGame : IDisposable
{
    private readonly string documentsPath = Path.Combine(Path.GetTempPath(), "zorvikar-bench-" + Guid.NewGuid() + ".json");
    private readonly GameManager game;

    public BenchGame(string documents = """{"currency": {"_subtypes": {"currency3": {}}}}""")
    {
        GameClient.Reset();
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

    public void Dispose()
    {
        game.Dispose();
        MessageHandler.Instance().ProcessQueue();
        GameClient.Reset();
        File.Delete(documentsPath);
    }
}
