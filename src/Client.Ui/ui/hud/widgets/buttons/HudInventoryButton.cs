/*
 * Turns a button into the way to the market's inventory and keeps a badge with the number of
 * unseen items. It is either built whole from its blueprint or attached to an existing button, and
 * both ways must set the button, the slot and the badge blueprint. Enabling subscribes to the
 * player's item handler and recounts, disabling unsubscribes, and each change event recounts in
 * between. All counts end in SetCount, which alone makes, shows and hides the badge.
 */
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Buttons;

/// <summary>Opens the market on the inventory; its badge counts the items not yet seen.</summary>
public class HudInventoryButton : Component
{
    public static readonly Blueprint<HudInventoryButton> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Inventory Button", root =>
    {
        HudInventoryButton made = HudButtonBlueprints.Build<HudInventoryButton>(root, LanguageContext.GetScriptText("hud_items_button", "Items"), UiTheme.Default);
        made.button = root.GetComponent<Button>();
        // The name must match the slot that HudButtonBlueprints.Build creates. Build fills in
        // badge fields only for HudButton types, which this is not, so they are set here.
        made.notificationTransform = root.Transform.Find("Badge Slot");
        made.hudNotificationBlueprint = HudButtonBlueprints.Badge;
        return made;
    }, startsActive: true, size: HudButtonBlueprints.ButtonSize);

    /// <summary>
    /// Makes an existing button the inventory button: it opens the market on the inventory and carries the badge at its
    /// top-right corner. The HUD's shortcut strip gives it its items button.
    /// </summary>
    public static HudInventoryButton Attach(Button target)
    {
        // The slot is 40 by 40 with its centre 24 in and 24 down from the top right corner (half
        // the badge plus a margin of 4), which keeps the whole badge on the button.
        RectTransform slot = UiObjects.Create("Badge Slot", target.SceneObject.EnsureRectTransform(),
            r => r.Centre(new Vector2(1f, 1f), new Vector2(HudButtonBlueprints.BadgeSize, HudButtonBlueprints.BadgeSize), new Vector2(-HudButtonBlueprints.BadgeInset, -HudButtonBlueprints.BadgeInset)));
        // Keeps a layout on the target button from moving or sizing the slot as if it were
        // content.
        slot.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        HudInventoryButton made = target.SceneObject.AddComponent<HudInventoryButton>();
        made.button = target;
        made.notificationTransform = slot;
        made.hudNotificationBlueprint = HudButtonBlueprints.Badge;
        return made;
    }

    public Button? button;
    public Transform? notificationTransform;
    public Blueprint? hudNotificationBlueprint;
    public HUDNotification? hudNotificationInstance;
    private InventoryItemHandler? subscribedHandler;

    public void UpdateNewItemCounter()
    {
        // Without a player controller or item handler there is nothing to count, so the badge is
        // hidden instead of keeping an old number.
        if (SharedPlayerUtils.GetPlayerController()?.InventoryItemHandler is { } handler)
        {
            SetCount(handler.GetUnseenItemCount());
        }
        else
        {
            ResetNewItemCount();
        }
    }

    public void ResetNewItemCount() => SetCount(0);

    /// <summary>The market on the inventory, as a new window stack: the HUD's items button and the items key open it alike.</summary>
    public static void OnInventoryClick()
    {
        // Static and free of instance state, so it can be called without a button. The inventory
        // is selected before the activity starts.
        if (WindowFactory.Instance?.GetMarketWindow() is { } result)
        {
            (result.contentPanel as IMarketContent)?.ShowInventory();
            ActivityManager.NewActivity(result.window, true);
        }

        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonPrimary();
    }

    protected override void Awake() => button?.OnClick.AddListener(OnInventoryClick);

    protected override void OnEnable()
    {
        // The handler is remembered because OnDisable must unsubscribe from this one, even if the
        // controller holds another by then. Changes missed while disabled are caught by the
        // recount below.
        subscribedHandler = SharedPlayerUtils.GetPlayerController()?.InventoryItemHandler;
        if (subscribedHandler != null)
        {
            subscribedHandler.OnStateChanged += OnItemStateChanged;
        }

        UpdateNewItemCounter();
    }

    protected override void OnDisable()
    {
        if (subscribedHandler != null)
        {
            subscribedHandler.OnStateChanged -= OnItemStateChanged;
            subscribedHandler = null;
        }
    }

    private void OnItemStateChanged(object? sender, EventArgs args)
    {
        // Counts from the handler that raised the event, without looking up the player again.
        if (sender is InventoryItemHandler handler)
        {
            SetCount(handler.GetUnseenItemCount());
        }
    }

    // The badge's own pattern: made on first need, shown with its count above 0, hidden at 0.
    private void SetCount(int count)
    {
        if (count > 0)
        {
            // Only a positive count makes the badge, so a button that never has unseen items never
            // gets one. Later counts reuse the same instance.
            if (hudNotificationInstance == null && hudNotificationBlueprint != null && notificationTransform != null)
            {
                hudNotificationInstance = EngineUtils.Instantiate<HUDNotification>(hudNotificationBlueprint, notificationTransform, true);
            }

            hudNotificationInstance?.SetValue(count, true);
            hudNotificationInstance?.SceneObject.SetActive(true);
        }
        else
        {
            hudNotificationInstance?.SceneObject.SetActive(false);
        }
    }
}
