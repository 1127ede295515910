using BenchmarkDotNet.Attributes;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Chat.Messages;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Bench.Chat;

/// <summary>
/// One tick of the conversation list's 15 rows, as the shared ticker runs them: each works out its last message's
/// age and rewrites its label only when the number shown changes (here it never does), so a tick should allocate
/// nothing. Its floor, <see cref="BareAges"/>, works out the same fifteen ages from the messages' times and compares
/// them with the numbers shown, with no row, conversation or label.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
public class ConversationListTickBenchmark
{
    private const int RowCount = 15;

    private readonly List<ConversationView> rows = [];
    private readonly long[] sent = new long[RowCount];
    private readonly long[] shownHours = new long[RowCount];
    private TestEngine engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
        long now = Zorvikar.Client.Framework.Time.TimerManager.GetServerTimeSeconds();
        for (int i = 0; i < RowCount; i++)
        {
            var conversation = new Conversation(new ConversationMold { target = 7002 + i });
            sent[i] = now - (3 * 3600) - (i * 60);
            shownHours[i] = 3;
            conversation.AddMessage(new Message(new MessageMold { sender = 7002 + i, target = 7001, sent_ts = sent[i], content = "hi" }));
            ConversationView row = ConversationView.Blueprint.Instantiate();
            row.Init(new ConversationModel(conversation), new ConversationPresenter());
            row.SceneObject.SetActive(true);
            rows.Add(row);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    /// <summary>The floor: the fifteen ages in hours against the ones shown, none of which changes.</summary>
    [Benchmark(Baseline = true)]
    public int BareAges()
    {
        long now = Zorvikar.Client.Framework.Time.TimerManager.GetServerTimeSeconds();
        int changed = 0;
        for (int i = 0; i < RowCount; i++)
        {
            long hours = (now - sent[i]) / 3600;
            if (hours != shownHours[i])
            {
                shownHours[i] = hours;
                changed++;
            }
        }

        return changed;
    }

    [Benchmark]
    public void TickFifteenRows()
    {
        foreach (ConversationView row in rows)
        {
            row.Tick(3_600_000);
        }
    }
}
