/*
 * Shows the current player's blocked players as a scrolled column of rows. The blueprint makes the
 * column with ProfileListParts.ScrolledRows and keeps its content as scrollView, which Init fills
 * from Player.GetBlockedPlayers. Each row handles its own unblock, so the list of rows changes
 * here only when Init runs again.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Carriers.Profiles;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Carriers.Profiles.Edit;

/// <summary>The players the player has blocked, one row each with an unblock button, in the order they were blocked.</summary>
public sealed class ManageBlockListPanel : ZorvikContentPanel
{
    public const string ContentKey = "ManageBlockListPanel";
    public const string blockListHeader = "block_list_header_text";

    public static readonly Blueprint<ManageBlockListPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform column = WindowParts.PaddedColumn(root, 24f, 12f);
        ManageBlockListPanel panel = root.AddComponent<ManageBlockListPanel>();
        panel.scrollView = ProfileListParts.ScrolledRows(column, "Blocked Players");
        return panel;
    });

    public Blueprint<BlockedPlayerComponent> blockedPlayerComponentBlueprint { get; set; } = BlockedPlayerComponent.Blueprint;

    public RectTransform? scrollView { get; set; }

    /// <summary>The rows of the last fill; an unblocked row is destroyed but stays listed until the next fill.</summary>
    public List<BlockedPlayerComponent> scrollElements { get; } = [];

    public void Init()
    {
        // The old rows are destroyed before the list is cleared, because the list is how they are
        // found; a second Init then replaces the rows instead of adding to them.
        foreach (BlockedPlayerComponent row in scrollElements)
        {
            EngineUtils.SafeDestroy(row.SceneObject);
        }

        scrollElements.Clear();
        // With no current player the list is empty: the old rows still go, and 0 is logged.
        List<BlockedPlayer> blocked = Player.GetCurrentPlayer()?.GetBlockedPlayers() ?? [];
        LogUtils.Log("Block List: " + blocked.Count + " blocked players");
        if (scrollView == null)
        {
            return;
        }

        // Rows are added in list order and the column stacks them from the top, so the first entry
        // is the highest row.
        foreach (BlockedPlayer entry in blocked)
        {
            BlockedPlayerComponent row = blockedPlayerComponentBlueprint.Instantiate(scrollView.SceneObject);
            row.SceneObject.SetActive(true);
            row.Init(entry);
            scrollElements.Add(row);
        }
    }

    public override void SetHeader() =>
        GetWindow()?.SetHeaderText(LanguageContext.GetScriptText(blockListHeader, "Blocked Players")?.ToUpperInvariant() ?? string.Empty, false);
}
