using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Tests.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Tests.Features.Shop.Speedups;

/// <summary>
/// The sidebar's player (VIP run out, a free allowance of 300 s) with every window's content, whose shop sells general
/// speed-ups of 5 and 15 minutes for 10 and 30 premium, a structure speed-up of 5 minutes for 8, a food item of 10,000
/// for 100 premium and a chest for 50 alliance credits ("currency8"); the player holds
/// an unpriced 1-minute speed-up and an unpriced 3-minute structure speed-up, and more as a test asks.
/// </summary>
internal sealed class SpeedUpRig : IDisposable
{
    public const string Documents = """
        {"currency": {"_subtypes": {"currency1": {"premium": true}, "currency8": {}}},
         "item_category": {"_subtypes": {"category_speedup": {}, "category_structure_speedup": {}, "category_research_speedup": {}, "category_currencyitem": {}, "category_chests": {}}},
         "item": {"_subtypes": {
           "speedup_5m": {"category": {"subtype": "category_speedup"}, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 10}]}]},
           "speedup_15m": {"category": {"subtype": "category_speedup"}, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 30}]}]},
           "speedup_1m": {"category": {"subtype": "category_speedup"}},
           "boost_structure_5m": {"category": {"subtype": "category_structure_speedup"}, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 8}]}]},
           "boost_structure_3m": {"category": {"subtype": "category_structure_speedup"}},
           "currency3_10k": {"category": {"subtype": "category_currencyitem"}, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 100}]}]},
           "chest_credits": {"category": {"subtype": "category_chests"}, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency8", "quantity": 50}]}]}}}}
        """;

    public SpeedUpRig(long premium = 1000, string items = "", long credits = 0)
    {
        string held = string.Join(", ", new[] { """{"subtype": "speedup_1m", "quantity": 2, "level": 0}""", """{"subtype": "boost_structure_3m", "quantity": 1, "level": 0}""", items }
            .Where(entry => entry.Length > 0));
        Sidebar = new SidebarRig(MergedDocuments, true,
            ("currencies", JsonNode.Parse($$"""[{"subtype": "currency1", "quantity": {{premium}}}, {"subtype": "currency8", "quantity": {{credits}}}]""")),
            ("items", JsonNode.Parse("[" + held + "]")));
        WindowContentRegistry.RegisterAll(Sidebar.Windows.Factory);
    }

    public SidebarRig Sidebar { get; }

    /// <summary>The messages of the critical boxes open, where the premium warnings are asked.</summary>
    public List<string> Confirmations => CriticalBoxes.Messages();

    public IReadOnlyCollection<NetCommand> Queued => ((GameManager)GameClient.GetManager()!).GetNetworkHandler().GetCommandHandler().GetCommandQueue().GetCommands();

    private static string MergedDocuments
    {
        get
        {
            JsonObject merged = JsonNode.Parse(SidebarRig.Documents)!.AsObject();
            foreach ((string key, JsonNode? value) in JsonNode.Parse(Documents)!.AsObject())
            {
                merged[key] = value?.DeepClone();
            }

            return merged.ToJsonString();
        }
    }

    /// <summary>The speed-up window on the job, shown as its openers show it.</summary>
    public SpeedUpPanel Open(IBoost job)
    {
        ZorvikWindow window = Sidebar.Windows.Factory.GetSpeedUpPanel()!;
        var panel = window.GetContentPanel<SpeedUpPanel>()!;
        panel.Init(job);
        ActivityManager.Show(window, true);
        Sidebar.Engine.StepFrames(30);
        return panel;
    }

    public void Dispose()
    {
        Sidebar.Dispose();
    }
}

/// <summary>A running job of any kind on a timer of the sidebar's clock.</summary>
internal sealed class TimedJob(string subtype, BoostType type, GameTimer? timer) : IBoost
{
    public string? Subtype => subtype;

    public long HelpRequestId { get; set; } = -1;

    public void Boost(long seconds)
    {
    }

    public GameTimer? GetTimer() => timer;

    public BoostType GetBoostType() => type;

    public void ApplyHelp()
    {
    }
}
