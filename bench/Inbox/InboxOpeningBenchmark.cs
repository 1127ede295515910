using System.Diagnostics;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Zorvikar.Bench.Floors;
using Zorvikar.Bench.Structures;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.LocalServer;

namespace Zorvikar.Bench.Inbox;

/// <summary>
/// The loaded city of the program against the local server, headless, whose player holds 500 read notifications
/// (fights, level-ups, titles and purchases) and 20 news items. <see cref="FirstOpening"/> is the mail button clicked
/// on a scene whose inbox was never made, up to the frame the Reports tab's first row is selected, the rows in view
/// built on the way; <see cref="SecondOpening"/> the same on the inbox kept from before. Both start from categories
/// already parsed, and end with the inbox closed. <see cref="FirstOpeningBuildingFrame"/> is the worst frame of a first
/// opening alone: the one in which the new inbox starts and builds its rows. Their floor, <see cref="BareRowsBuilt"/>,
/// makes as many bare rows (<see cref="BareRows"/>) as a first opening makes rows, and runs the frame. Medians: a first
/// opening 59.6 ms while every item had its row (that floor, 520 bare rows, 9.55 ms), about 6.6 ms on the rows in view
/// of all four tabs, about 5 ms once a tab is built only when it is first shown (on a loaded shared machine).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 10)]
public class InboxOpeningBenchmark
{
    public const int Notifications = 500;
    public const int NewsItems = 20;
    private static readonly TimeSpan Wait = TimeSpan.FromMinutes(1);

    private BenchLoadedCity city = null!;
    private HudMailButton mail = null!;
    private BareRows bare = null!;
    private int rowsMade;

    [GlobalSetup]
    public void Setup()
    {
        city = new BenchLoadedCity(Seed);
        mail = BaseHud.Instance!.SceneObject.GetComponentInChildren<HudMailButton>()!;
        bare = new BareRows(BaseHud.Instance.Transform);

        // The first opening parses the categories; every measured one finds them parsed.
        Open();
        rowsMade = Panel()!.tabContents.Sum(tab => tab.GetRows().Count);
        Close();
    }

    [GlobalCleanup]
    public void Cleanup() => city.Dispose();

    [IterationSetup(Target = nameof(FirstOpening))]
    public void Forget()
    {
        if (WindowFactory.Instance!.ReleaseObject(NotificationsPanelController.Blueprint) is { } kept)
        {
            Zorvikar.Engine.EngineObject.Destroy(kept);
        }

        city.Engine.Step();
    }

    // A frame between openings for the kept inbox and the floor too, so that all run one opening an invocation, in one
    // job, and their ratios hold.
    [IterationSetup(Targets = [nameof(SecondOpening), nameof(BareRowsBuilt)])]
    public void Keep() => city.Engine.Step();

    // A first opening brought up to the frame in which its inbox starts: the window is made, nothing built yet.
    [IterationSetup(Target = nameof(FirstOpeningBuildingFrame))]
    public void UpToTheBuildingFrame()
    {
        Forget();
        mail.OnMailClick();
        Settle(() => Panel() != null, "the inbox made");
        if (Panel()!.IsInitialized)
        {
            throw new InvalidOperationException("The inbox built its rows before its first frame; the building frame cannot be told apart.");
        }
    }

    [IterationCleanup(Target = nameof(FirstOpeningBuildingFrame))]
    public void FinishTheOpening()
    {
        Settle(() => Panel()?.tabContents.Find(tab => tab.notificationTabType == NotificationsPanelTab.Reports)?.GetSelectedRow() != null, "the first report selected");
        Close();
    }

    /// <summary>The floor: a bare row for each row a first opening makes, in place of the last ones, then the frame.</summary>
    [Benchmark(Baseline = true)]
    public int BareRowsBuilt()
    {
        bare.Build(rowsMade, "Report");
        city.Engine.Step();
        return bare.Count;
    }

    [Benchmark]
    public int FirstOpening()
    {
        int frames = Open();
        Close();
        return frames;
    }

    [Benchmark]
    public int SecondOpening()
    {
        int frames = Open();
        Close();
        return frames;
    }

    [Benchmark]
    public int FirstOpeningBuildingFrame()
    {
        city.Engine.Step();
        NotificationsPanelController panel = Panel() ?? throw new InvalidOperationException("The inbox went away.");
        if (!panel.IsInitialized)
        {
            throw new InvalidOperationException("The inbox did not build its rows in its first frame.");
        }

        return panel.tabContents.Sum(tab => tab.GetRows().Count);
    }

    private static NotificationsPanelController? Panel() => ActivityUtils.GetActivePanel() as NotificationsPanelController;

    // The frames from the click to the first row selected in the Reports tab.
    private int Open()
    {
        mail.OnMailClick();
        int frames = 0;
        Settle(() =>
        {
            frames++;
            return ActivityUtils.GetActivePanel() is NotificationsPanelController { IsInitialized: true } panel
                && panel.tabContents.Find(tab => tab.notificationTabType == NotificationsPanelTab.Reports)?.GetSelectedRow() != null;
        }, "the inbox with its first report selected");
        return frames;
    }

    private void Close()
    {
        ActivityManager.Back(false);
        Settle(() => ActivityUtils.GetActivePanel() is not NotificationsPanelController, "the inbox closed");
    }

    private void Settle(Func<bool> reached, string what)
    {
        var waited = Stopwatch.StartNew();
        while (!reached())
        {
            if (waited.Elapsed > Wait)
            {
                throw new InvalidOperationException("Not reached: " + what);
            }

            city.Engine.Step();
        }
    }

    // The player's inbox replaced: all read, so no badge or offline-attack flow starts, oldest first.
    private static void Seed(LocalGameServer server)
    {
        var notifications = new JsonArray();
        for (int i = 0; i < Notifications; i++)
        {
            (string Kind, string Source, string Key, string Value) item = (i % 10) switch
            {
                < 4 => ("march", "attacked", "owner_name", "Raider " + i),
                < 7 => ("progress", "structure_levelup", "subtype", "farm"),
                < 9 => ("misc", "title_granted", "title_subtype", "realm_leader"),
                _ => ("misc", "purchase", "purchase_subtype", "supply_crate"),
            };
            notifications.Add(new JsonObject
            {
                ["subtype"] = item.Kind, ["id"] = 10_000 + i, ["sent_ts"] = 1767000000 + i * 60, ["read"] = true,
                ["data"] = new JsonArray(Pair("source", item.Source), Pair(item.Key, item.Value), Pair("level", "2")),
            });
        }

        var news = new JsonArray();
        for (int i = 0; i < NewsItems; i++)
        {
            news.Add(new JsonObject
            {
                ["uid"] = 7_000 + i, ["header"] = "News " + i, ["created_ts"] = 1767000000 + i * 3600, ["start_ts"] = 1767000000 + i * 3600,
                ["content"] = new JsonArray(new JsonObject { ["subheader"] = "Item " + i, ["text"] = "What is new." }),
            });
        }

        server.World.Update(server.World.FindOrMakePlayer(1001)!, state =>
        {
            state["notifications"] = notifications;
            state["_news"] = news;
        });
    }

    private static JsonObject Pair(string key, string value) => new() { ["key"] = key, ["value"] = value };
}
