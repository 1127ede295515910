/*
 * Waits for the item panel, reads from it which page and item are shown, and points at its button.
 * A press subscribes to the one player event that can report the result for that page, then
 * invokes the real button; the matching event runs Finish, which closes the window and completes
 * the step. The page and subtype recorded when pointing decide which event is heard and which item
 * counts, so they must stay set until the result arrives. Unset clears them and drops the
 * subscription.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Points at the craft or upgrade button of the item crafting window and presses it for the player; it completes,
/// closing the window, only when the hub reports that the craft or the upgrade of the item shown has succeeded.
/// </summary>
public sealed class PressItemUpgradeButtonAction : WaitingPressButtonAction
{
    public const string CraftingState = ItemUpgradePanel.CraftingPage;
    public const string UpgradeState = ItemUpgradePanel.UpgradePage;

    private ItemUpgradePanel? itemUpgradePanel;
    private FlexibleUIButton? targetButton;
    private string? itemSubtype;
    private string? panelState;
    /// <summary>
    /// Non-null only while a result is awaited; it keeps the object subscribed to, so that the
    /// handlers are removed from that same one.
    /// </summary>
    private PlayerEvents? resultEvents;

    public PressItemUpgradeButtonAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    /// <summary>The page found on the window when pointing: "crafting" or "upgrade"; none before.</summary>
    public string? PanelState => panelState;

    public override void Set()
    {
        panelState = null;
        itemSubtype = null;
        AwaitPanel<ItemUpgradePanel>("Item Upgrade panel was not active panel, awaiting show", panel =>
        {
            itemUpgradePanel = panel;
            SpawnIndicator();
        });
    }

    public override void Unset()
    {
        base.Unset();
        StopListeningForResult();
        panelState = null;
        itemSubtype = null;
    }

    public override void OnIndicatorPressed()
    {
        // Press listening ends first, so that the button is not invoked a second time while the
        // result is outstanding.
        StopListeningForPresses();
        if (!EngineObject.IsAlive(targetButton) || targetButton!.Button is not { } button)
        {
            SkipWithError("Target button was null on tutorial indicator click");
            return;
        }

        if (panelState != CraftingState && panelState != UpgradeState)
        {
            SkipWithError("Panel state was invalid on indicator click");
            return;
        }

        // The subscription is asked for before the button is invoked, so that a result raised
        // during the press can be heard.
        PlayerEvents.HandlePlayerEvents(events =>
        {
            resultEvents = events;
            if (panelState == CraftingState)
            {
                events.ItemEvent += OnItemEvent;
            }
            else
            {
                events.HeroEquipEvent += OnHeroEquipEvent;
            }
        });
        button.OnClick.Invoke();
    }

    public void OnItemEvent(object? sender, ItemEventArgs e)
    {
        // Other item events, and purchases of other subtypes, leave the step waiting.
        if (e is BuyItemEventArgs { EventType: ItemEventType.BuySuccess } buy && buy.ItemSubtype == itemSubtype)
        {
            Finish();
        }
    }

    public void OnHeroEquipEvent(object? sender, HeroEquipEventArgs e)
    {
        // An event without an upgraded item gives a null subtype, which does not match the one
        // recorded when pointing.
        if (e.EventType == HeroEquipEventType.Upgrade && e.GetNewlyUpgradedItem()?.Subtype == itemSubtype)
        {
            Finish();
        }
    }

    private void Finish()
    {
        // Unsubscribes before closing and completing, so that a further event cannot finish the
        // step twice.
        StopListeningForResult();
        ActivityManager.Close(false);
        Complete();
    }

    private void SpawnIndicator()
    {
        // A known page whose mold or item is still null fails its guard and falls to the default,
        // so it skips just as an unknown page does.
        switch (itemUpgradePanel!.lastShownPage)
        {
            case CraftingState when itemUpgradePanel.craftedMold is { } mold:
                itemSubtype = mold.subtype;
                break;
            case UpgradeState when itemUpgradePanel.upgradedItem is { } item:
                itemSubtype = item.Subtype;
                break;
            case null:
                SkipWithError("Item Upgrade panel had no valid state active");
                return;
            default:
                SkipWithError("Item Upgrade panel state was not in Crafting or Upgrade state");
                return;
        }

        panelState = itemUpgradePanel.lastShownPage;
        if ((targetButton = itemUpgradePanel.GetUpgradeButton()) == null)
        {
            SkipWithError("Target button fetched was null for the current Item Upgrade Info Window");
            return;
        }

        ListenForPresses();
        ShowIndicator(targetButton);
    }

    private void StopListeningForResult()
    {
        // Safe to repeat, as after Finish and then Unset: the field is null the second time.
        // Removing both handlers is fine because removing one that was not added does nothing.
        if (resultEvents != null)
        {
            resultEvents.ItemEvent -= OnItemEvent;
            resultEvents.HeroEquipEvent -= OnHeroEquipEvent;
            resultEvents = null;
        }
    }
}
