/*
 * Lists a player's combat counters as striped rows of name and quantity. The blueprint makes an
 * empty column, and Init fills it, first destroying the rows of an earlier call, so it can be
 * called again for another player. Two lists grow together, one entry per row: rowObjects keeps
 * what must be destroyed, while rows keeps the labels and, through its count, decides each row's
 * shade.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Hud.Actions.Windows;

/// <summary>Another player's seven combat records, one shaded row each: the counter's name and its quantity.</summary>
public sealed class PlayerProfilePopupRecordsContainer : Component
{
    /// <summary>The counters shown, in their order.</summary>
    public static readonly IReadOnlyList<string> RecordCounters =
    [
        "player_combat_victories", "player_combat_losses", "units_killed", "units_power_killed", "npc_combat_victories", "npc_combat_losses", "defeated_locations",
    ];

    public static readonly Color DarkRow = UiTheme.Default.Palette.Frame;
    public static readonly Color LightRow = new(0.14f, 0.17f, 0.23f);

    public const float RowHeight = 36f;

    public static readonly Blueprint<PlayerProfilePopupRecordsContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Records", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        ProfilePopupLayout.Column(root, 0f, new RectOffset());
        PlayerProfilePopupRecordsContainer records = root.AddComponent<PlayerProfilePopupRecordsContainer>();
        // Init adds its rows under this transform and makes none while it is null.
        records.playerRecordsTransform = rect;
        return records;
    });

    private readonly List<(Label Name, Label Value)> rows = [];
    private readonly List<SceneObject> rowObjects = [];

    public RectTransform? playerRecordsTransform { get; set; }

    /// <summary>The rows shown, name and value, in their order.</summary>
    public IReadOnlyList<(Label Name, Label Value)> Rows => rows;

    public void Init(Player targetPlayer)
    {
        ArgumentNullException.ThrowIfNull(targetPlayer);
        // The objects are destroyed before the list is cleared, because the list holds the
        // references needed to find them.
        foreach (SceneObject row in rowObjects)
        {
            EngineObject.Destroy(row);
        }

        rowObjects.Clear();
        rows.Clear();
        if (playerRecordsTransform == null)
        {
            // The old rows are already gone at this point, so Rows is empty rather than stale.
            return;
        }

        foreach (string subtype in RecordCounters)
        {
            // A counter the player has never moved counts 0.
            Counter? counter = targetPlayer.GetCounter(subtype);
            // Without a text for the counter's name, or without a counter at all, the row shows
            // the raw key, such as units_killed.
            rows.Add(Row(subtype, LanguageContext.GetServerLanguageEntry(counter?.GetName()) ?? subtype, FormatUtils.LargeValueFormat(counter?.Quantity ?? 0)));
        }
    }

    /// <summary>
    /// Needs playerRecordsTransform to be set, which Init checks before its loop.
    /// </summary>
    private (Label Name, Label Value) Row(string subtype, string name, string value)
    {
        RectTransform row = WindowParts.Row(subtype, playerRecordsTransform!, 12f, TextAnchor.MiddleLeft);
        // The new row is not in rows yet, so the count is its index: 0 gives dark, 1 light, 2
        // dark. Seven rows start and end dark.
        row.SceneObject.AddComponent<Image>().Color = rows.Count % 2 == 0 ? DarkRow : LightRow;
        // Relies on WindowParts.Row having put a HorizontalLayoutGroup on the row; the padding is
        // set on that one instead of adding a second.
        HorizontalLayoutGroup layout = row.SceneObject.GetComponent<HorizontalLayoutGroup>()!;
        layout.Padding = new RectOffset(12, 12, 4, 4);
        row.SceneObject.AddComponent<LayoutElement>().MinHeight = RowHeight;
        Label nameLabel = WindowParts.Text("Name", row, name, UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);
        // The name takes the spare width, which pushes the value to the right edge.
        nameLabel.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        Label valueLabel = WindowParts.Text("Value", row, value, UiTheme.Default.OptionStyle(), TextAnchor.MiddleRight);
        row.SceneObject.SetActive(true);
        // Recorded so that the next Init can destroy this row.
        rowObjects.Add(row.SceneObject);
        return (nameLabel, valueLabel);
    }
}
