using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Chat.Messages;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Bench.Chat;

/// <summary>
/// One tick of the conversation list's 15 rows, as the shared ticker runs them: each works out its last message's
/// age and rewrites its label only when the number shown changes (here it never does), so a tick should allocate
/// nothing.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
public class ConversationListTickBenchmark
{
    private const int RowCount = 15;

    private readonly List<ConversationView> rows = [];
    private TestEngine engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
        long now = Zorvikar.Client.Framework.Time.TimerManager.GetServerTimeSeconds();
        for (int i = 0; i < RowCount; i++)
        {
            var conversation = new Conversation(new ConversationMold { target = 7002 + i });
            conversation.AddMessage(new Message(new MessageMold { sender = 7002 + i, target = 7001, sent_ts = now - (3 * 3600) - (i * 60), content = "hi" }));
            ConversationView row = ConversationView.Blueprint.Instantiate();
            row.Init(new ConversationModel(conversation), new ConversationPresenter());
            row.SceneObject.SetActive(true);
            rows.Add(row);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    [Benchmark]
    public void TickFifteenRows()
    {
        foreach (ConversationView row in rows)
        {
            row.Tick(3_600_000);
        }
    }
}
