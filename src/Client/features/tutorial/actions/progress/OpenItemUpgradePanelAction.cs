/*
 * Checks the substep's inputs one after another, puts the crafting window on the page they ask
 * for, then shows the window and waits on its panel until Complete is called. The state picks what
 * the item subtype is looked up in: the item documents for crafting, the player's inventory for
 * upgrading. Every failed lookup skips the step before the window is shown, so the wait only
 * starts on a panel whose page has been set.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Shows the item crafting window on its crafting page for an item document ("crafting") or its upgrade page for an
/// item the player owns ("upgrade"), whether or not it is up already, and completes once it has loaded and opened.
/// </summary>
public sealed class OpenItemUpgradePanelAction : TutorialAction
{
    private readonly PanelContentWait wait = new();

    private ItemUpgradePanel? itemUpgradePanel;

    public OpenItemUpgradePanelAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (step is not ClientTutorialOpenItemUpgradePanelSubstep substep)
        {
            SkipWithError("Tutorial step for OpenItemUpgradePanel was incorrect type");
            return;
        }

        // The panel is assigned inside the condition, so past this check both the window and
        // itemUpgradePanel are non-null.
        if (WindowFactory.Instance?.GetItemCraftingWindow() is not { } window || (itemUpgradePanel = window.GetContentPanel<ItemUpgradePanel>()) == null)
        {
            SkipWithError("Item crafting window was null during tutorial step!");
            return;
        }

        if (Player.GetCurrentPlayer() is not { } player)
        {
            SkipWithError("Player was null");
            return;
        }

        if (substep.GetState() is not { } state)
        {
            SkipWithError("Specified State for item upgrade panel was null!");
            return;
        }

        if (substep.GetItemSubtype() is not { } subtype)
        {
            SkipWithError("Specified item subtype for item upgrade panel was null!");
            return;
        }

        // With the crafting page the subtype has only to name an item document; with the upgrade
        // page the same subtype must be found in the player's inventory, or the step is skipped.
        switch (state)
        {
            case ItemUpgradePanel.CraftingPage:
                if (MoldManager.Get() is not { } molds)
                {
                    SkipWithError("Server Mold Manager was null");
                    return;
                }

                if (molds.GetMold<ItemMold>(subtype) is not { } mold)
                {
                    SkipWithError("Item Mold was null for subtype: [" + subtype + "]");
                    return;
                }

                itemUpgradePanel.ShowCraftingState(mold);
                break;
            case ItemUpgradePanel.UpgradePage:
                if (player.Inventory.Get(subtype) is not { } item)
                {
                    SkipWithError("Player Inventory did not have item with subtype: [" + subtype + "]");
                    return;
                }

                itemUpgradePanel.ShowUpgradeState(item);
                break;
            default:
                SkipWithError("Unhandled target state for item upgrade panel. Target state: [" + state + "]");
                return;
        }

        // Reached only from the two page cases, since the default and each failed lookup return
        // first.
        ActivityManager.Show(window, true);
        wait.Start(itemUpgradePanel, Complete);
    }

    /// <summary>
    /// Stopping the wait keeps a panel that becomes ready after the step is torn down from
    /// completing it.
    /// </summary>
    public override void Unset() => wait.Stop();
}
