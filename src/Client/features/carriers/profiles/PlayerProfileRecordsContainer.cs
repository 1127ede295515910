/*
 * Lists a player's counters as rows in a scrolled column. Init empties the list and walks the Rows
 * table from top to bottom, and Add makes one row for each entry that is to be shown. An entry
 * without a currency is always listed, with 0 when the player lacks the counter, while an entry
 * with a currency is skipped in that case. The rows made are kept in scrollElements, which Clear
 * uses to destroy them before the next fill.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Costs;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Lists;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Carriers.Profiles;

/// <summary>The player's lifetime counters, one row each in a fixed order; a currency's rows only once the player has the counter.</summary>
public sealed class PlayerProfileRecordsContainer : Component
{
    public static readonly Blueprint<PlayerProfileRecordsContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Profile Records", root =>
    {
        RectTransform column = WindowParts.PaddedColumn(root, 0f, 8f);
        PlayerProfileRecordsContainer records = root.AddComponent<PlayerProfileRecordsContainer>();
        records.recordHeader = WindowParts.Text("Record Header", column, string.Empty, UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);
        // Starts hidden and without text; Init neither fills it nor shows it.
        records.recordHeader.SceneObject.SetActive(false);
        records.playerRecordsTransform = ProfileListParts.ScrolledRows(column, "Records");
        return records;
    });

    /// <summary>The rows in their order: the counter, the currency whose amount it holds (none for a plain count), and the row's shade.</summary>
    public static readonly IReadOnlyList<(string Counter, string? Currency, bool Light)> Rows =
    [
        ("player_combat_victories", null, false),
        ("player_combat_losses", null, true),
        ("units_killed", null, false),
        ("units_power_killed", null, true),
        ("npc_combat_victories", null, false),
        ("npc_combat_losses", null, true),
        ("defeated_locations", null, false),
        ("units_produced", null, true),
        ("static_units_produced", null, false),
        ("carriers_upgraded", null, true),
        ("daily_trials_claimed", null, false),
        ("objectives_collected", null, true),
        ("battle_chapter_missions_complete", null, false),
        ("battle_chapter_unique_stars", null, true),
        ("collected_locations", null, false),
        ("currency10_rewarded", "currency10", true),
        ("currency11_rewarded", "currency11", false),
        ("currency13_rewarded", null, true),
        ("currency14_rewarded", null, true),
        ("currency15_rewarded", null, true),
        ("currency_gathered", null, true),
        ("currency1_gathered", null, true),
        ("currency3_gathered", null, true),
        ("currency4_gathered", null, true),
        ("currency5_gathered", null, true),
        ("currency6_gathered", null, true),
        ("currency7_gathered", null, true),
        ("currency3_generated", null, true),
        ("currency4_generated", null, true),
        ("currency5_generated", null, true),
        ("currency6_generated", null, true),
        ("currency7_generated", null, true),
        ("currency10_generated", "currency10", false),
        ("currency11_generated", "currency11", false),
        ("dailies", null, true),
    ];

    public Label? recordHeader { get; set; }

    /// <summary>
    /// Can be replaced before Init to build the rows from another blueprint.
    /// </summary>
    public Blueprint<RecordElement> playerRecordElement { get; set; } = RecordElement.Blueprint;

    public RectTransform? playerRecordsTransform { get; set; }

    /// <summary>
    /// Holds the rows now shown, in table order. It can be shorter than Rows, as currency entries
    /// may be skipped.
    /// </summary>
    public List<RecordElement> scrollElements { get; } = [];

    /// <summary>
    /// Takes a snapshot: the values are read once, and a later change of a counter shows only after
    /// another call.
    /// </summary>
    public void Init(Player player)
    {
        // Runs before the check below, so old rows go even when there is nowhere to put new ones.
        Clear();
        if (playerRecordsTransform == null)
        {
            LogUtils.LogWarning("playerRecordsTransform is not set on " + SceneObject.Name);
            return;
        }

        foreach ((string subtype, string? currency, bool light) in Rows)
        {
            // The table's second value decides, not the counter's name: "currency13_rewarded" has
            // none and is treated as a plain count, while "currency10_rewarded" goes through the
            // currency branch.
            if (currency == null)
            {
                Counter? counter = player.GetCounter(subtype);
                // A missing counter gives no name and the quantity 0, so its row is titled with
                // the subtype. The shade comes from the table and does not alternate by itself:
                // skipping a currency row leaves the others as they were.
                Add(counter?.Name, subtype, FormatUtils.LargeValueFormat(counter?.Quantity ?? 0), light);
            }
            else if (player.HasCounter(subtype, out Counter? held) && held != null)
            {
                // The stored amount is turned into the one shown to players before it is
                // shortened, so the two steps must stay in this order.
                long shown = CostUtils.GetVisualCurrencyQuantity(currency, held.Quantity);
                Add(held.Name, subtype, FormatUtils.DisplayShortenedValue(shown), light);
            }
        }
    }

    /// <summary>
    /// Relies on Init having checked playerRecordsTransform; called without that check, it would
    /// throw on null.
    /// </summary>
    private void Add(string? nameKey, string subtype, string value, bool light)
    {
        RecordElement row = playerRecordElement.Instantiate(playerRecordsTransform!.SceneObject);
        // The server's name for the counter comes first; the subtype stands in when there is none.
        row.SetTitle(LanguageContext.GetServerLanguageEntry(nameKey) ?? subtype);
        row.SetValue(value);
        row.SetBackgroundShade(light);
        // Switched on only after the title, value and shade are set, so a row does not appear half
        // filled.
        row.SceneObject.SetActive(true);
        scrollElements.Add(row);
    }

    private void Clear()
    {
        foreach (RecordElement row in scrollElements)
        {
            EngineUtils.SafeDestroy(row.SceneObject);
        }

        // Drops the references to the destroyed rows, so the next Clear does not handle them
        // again.
        scrollElements.Clear();
    }
}
