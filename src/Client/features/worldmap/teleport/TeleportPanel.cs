/*
 * Fills the teleport window for one map cell and carries out the press of its button. Open fetches
 * the window and calls Init, which stores the cell, writes the texts, then runs BuildWarnings and
 * SetButton in that order, since the second reads the zone the first looked up. A press goes to
 * OnTeleportClick, which uses a held item through StartTeleport, buys one first through BuyAndUse,
 * or offers premium currency. The tasks answer through events: a completed teleport closes the
 * window, and a failure runs SetButton again to restore the button from current state.
 */
using System.Globalization;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.WorldMap.Teleport;

/// <summary>
/// The teleport window: the target region and cell, the teleport item held (or none, to buy), the warnings that
/// apply, and the button that uses the item on the home city, buying it with premium currency first when needed.
/// </summary>
public sealed partial class TeleportPanel : ZorvikContentPanel
{
    /// <summary>
    /// The text of this key is a format that takes the region name; the level requirement text
    /// likewise takes the required level.
    /// </summary>
    public const string TargetKey = "teleport_target_param";
    public const string HeaderKey = "teleport_header";
    public const string IncomingMarchKey = "teleport_warning_incoming_march";
    public const string OutgoingMarchKey = "teleport_warning_outgoing_march";
    public const string ActiveMarchKey = "teleport_warning_active_march";
    public const string RallyCancelKey = "teleport_warning_rally_cancel";
    public const string AllyReinforcementKey = "teleport_warning_ally_reinforcement";
    public const string LevelRequirementKey = "teleport_warning_level_requirement";
    public const string ShieldCancelKey = "teleport_warning_shield_cancel";
    public const string EnemyTerritoryKey = "enemy_territory_error";
    public const string AdjacentBlockedKey = "adjacent_blocked_error";
    public const string RegionNameKey = "region_name";
    public const string BuyAndUseKey = "buy_and_use_text";
    public const string UseKey = "use_button_text";
    public const string BuyFailedWarning = "Failed to buy item [item.name={0}]";

    /// <summary>
    /// The scene nodes of the warning lines in the order they were added; this panel creates them
    /// and destroys them on the next fill.
    /// </summary>
    private readonly List<SceneObject> components = [];
    /// <summary>
    /// Set by BuildWarnings and read by SetButton for the level rule, so it must be refreshed
    /// before the button whenever the target cell changes.
    /// </summary>
    private ZoneMold? zoneMold;
    /// <summary>
    /// Set once a teleport task has started and cleared only by Init, so a request that fails later
    /// leaves it true.
    /// </summary>
    private bool teleportStarted;

    public Image? teleportIcon { get; set; }

    public Label? teleportTargetLabel { get; set; }

    public Label? teleportTargetCoordinates { get; set; }

    public Image? itemIcon { get; set; }

    public Label? itemQuantityLabel { get; set; }

    public Label? itemName { get; set; }

    public Label? itemDescription { get; set; }

    public RectTransform? warningsScrollview { get; set; }

    public Button? button { get; set; }

    public Label? buttonLabel { get; set; }

    public Label? extraLabel { get; set; }

    /// <summary>The premium currency of the price, shown beside the button while the item is to buy.</summary>
    public Image? priceIcon { get; set; }

    /// <summary>The button's look: the action skin to use, the premium skin to buy, the disabled skin once pressed.</summary>
    public ButtonSkinType buttonSkin { get; private set; } = ButtonSkinType.Primary;

    /// <summary>
    /// The held item, or one created with quantity 0 when the inventory has none, so that the name,
    /// description and price can still be read.
    /// </summary>
    public Item? teleportItem { get; private set; }

    public int teleportX { get; private set; }

    public int teleportY { get; private set; }

    /// <summary>The warning lines shown, in order.</summary>
    public IReadOnlyList<string> Warnings => components.Select(line => line.GetComponent<TeleportWarningComponent>()?.warningLabel?.Text ?? string.Empty).ToList();

    /// <summary>Whether the button may be pressed.</summary>
    public bool IsButtonEnabled => button?.Interactable == true;

    /// <summary>Opens the teleport window for the cell; false without the window or its content.</summary>
    public static bool Open(int x, int y)
    {
        if (WindowFactory.Instance?.GetTeleportPanel() is not { } window || window.GetContentPanel<TeleportPanel>() is not { } panel)
        {
            return false;
        }

        // Filled before it is shown, so the window does not appear with the content of an earlier
        // cell.
        panel.Init(x, y);
        // Its template is the wide popup: shown as one, over its dimmed layer, as the factory's other popups are.
        ActivityManager.Show(window, PanelType.Popup, true);
        return true;
    }

    public override void SetHeader() => GetWindow()?.SetHeaderText(Text(HeaderKey), false);

    /// <summary>Fills the window for the cell (x, y) of the player's realm.</summary>
    public void Init(int x, int y)
    {
        teleportX = x;
        teleportY = y;
        teleportStarted = false;
        Player? player = Player.GetCurrentPlayer();
        SetText(teleportTargetLabel, StringUtils.SafeFormat(Text(TargetKey), RegionName(player)));
        SetText(teleportTargetCoordinates, x.ToString(CultureInfo.InvariantCulture) + "," + y.ToString(CultureInfo.InvariantCulture));
        string subtype = Item.TeleportItems[0];
        teleportItem = player?.Inventory.Get(subtype) ?? Item.CreateItem(subtype, 0, 0);
        if (itemIcon != null)
        {
            SpriteResourceUtils.LoadItemSprite(this, subtype, itemIcon);
        }

        // Shows the held count against the single item a teleport needs: "0/1" with none, "3/1"
        // with three. The count comes from the inventory and not from teleportItem.
        SetText(itemQuantityLabel, HeldQuantity().ToString(CultureInfo.InvariantCulture) + "/1");
        SetText(itemName, SharedUILanguageUtils.SafeGetServerName(teleportItem) ?? subtype);
        SetText(itemDescription, teleportItem?.GetDescription() ?? string.Empty);
        BuildWarnings(player);
        SetButton(player);
    }

    /// <summary>The level rule of the target's zone: held back below its level, unless an invader away from the primary realm.</summary>
    public static bool FailsLevel(Player player, ZoneMold? zone)
    {
        // A missing zone counts as unrestricted, so this rule does not hold back a cell whose zone
        // cannot be found.
        if (zone == null || !zone.IsLevelRestricted())
        {
            return false;
        }

        // The rule applies to anyone in the primary realm and to non-invaders elsewhere. With a
        // required level of 10, a home at level 9 fails and one at 10 passes; an invader in
        // another realm passes at either level.
        bool counted = player.GetRealmUid() == SharedRealmUtils.GetPrimaryRealmUid(Player.DefaultPrimaryRealmUid) || !player.IsInvader();
        return counted && player.GetHomeLevel() < ZoneUtils.GetRequiredLevel(zone);
    }

    /// <summary>
    /// Rebuilds the warning lines from scratch. The lines inform only: marches, rallies and
    /// reinforcements do not disable the button here, which depends on the validation result and
    /// the level rule in SetButton.
    /// </summary>
    private void BuildWarnings(Player? player)
    {
        foreach (SceneObject line in components)
        {
            Destroy(line);
        }

        // Cleared along with the destroyed nodes, because Warnings would otherwise go on reading
        // them and a second fill would add its lines after the old ones.
        components.Clear();
        if (player == null)
        {
            return;
        }

        TeleportValidation validation = Validate(player);
        zoneMold = SharedWorldMapUtils.GetZone(RealmSubtype(player), teleportX, teleportY);
        if (FailsLevel(player, zoneMold))
        {
            AddWarning(StringUtils.SafeFormat(Text(LevelRequirementKey), ZoneUtils.GetRequiredLevel(zoneMold)));
        }

        if (player.HasIncomingHostileMarches())
        {
            AddWarning(Text(IncomingMarchKey));
        }

        // A march at any stage other than returning counts, so troops already on their way home
        // raise no warning.
        if (player.GetMarches().Exists(march => march.Stage != Data.Model.Marches.MarchStage.Returning))
        {
            AddWarning(Text(OutgoingMarchKey));
        }

        // Garrisoned units and a running rally are looked at only for a player in an alliance.
        if (player.HasAlliance())
        {
            if (player.GetHome()?.GetStructureListByBuildingType(StructureType.Garrison).Exists(garrison => garrison.HasUnits()) == true)
            {
                AddWarning(Text(AllyReinforcementKey));
            }

            if (player.HasRallyInProgress())
            {
                AddWarning(Text(RallyCancelKey));
            }
        }

        // Only these results have a line of their own. Any other result but success adds no text
        // here, yet SetButton still keeps the button disabled for it.
        if (validation == TeleportValidation.EnemyTerritory)
        {
            AddWarning(Text(EnemyTerritoryKey));
        }
        else if (validation is TeleportValidation.BlockedOtherCity or TeleportValidation.BlockedNpc or TeleportValidation.BlockedLocation)
        {
            AddWarning(Text(AdjacentBlockedKey));
        }
    }

    /// <summary>
    /// Without a warnings column the text is dropped and not recorded, so Warnings lists only lines
    /// that have a node.
    /// </summary>
    private void AddWarning(string text)
    {
        if (warningsScrollview == null)
        {
            return;
        }

        TeleportWarningComponent line = TeleportWarningComponent.Blueprint.Instantiate(warningsScrollview.SceneObject);
        line.SceneObject.SetActive(true);
        line.Init(text);
        components.Add(line.SceneObject);
    }

    // The button reads the use or the price, and may be pressed only for a valid cell that the level rule allows.
    private void SetButton(Player? player)
    {
        if (player == null || button == null)
        {
            return;
        }

        // Nothing is held, so the button offers a purchase. With a price, the label shows the
        // amount, the currency icon appears and the premium skin is used; without one, the buy
        // wording stands in and the icon stays hidden.
        if (HeldQuantity() < 1)
        {
            SetText(extraLabel, Text(BuyAndUseKey));
            extraLabel?.SceneObject.SetActive(true);
            Cost? cost = PremiumCost();
            SetText(buttonLabel, cost != null ? FormatUtils.LargeValueFormat(cost.Quantity) : Text(BuyAndUseKey));
            if (cost != null && priceIcon != null)
            {
                SpriteResourceUtils.LoadCurrencySprite(this, cost.TargetSubtype, priceIcon);
            }

            priceIcon?.SceneObject.SetActive(cost != null);
            SetSkin(cost != null ? ButtonSkinType.Premium : ButtonSkinType.Action);
        }
        else
        {
            extraLabel?.SceneObject.SetActive(false);
            priceIcon?.SceneObject.SetActive(false);
            SetText(buttonLabel, Text(UseKey));
            SetSkin(ButtonSkinType.Action);
        }

        // Validated afresh on each call, so a retry after a failure follows the current state. The
        // level check is separate because a valid destination may still lie in a zone above the
        // player's level.
        button.Interactable = Validate(player) == TeleportValidation.Success && !FailsLevel(player, zoneMold);
    }

    private void OnTeleportClick()
    {
        if (Player.GetCurrentPlayer() is not { } player || button == null)
        {
            return;
        }

        // Disabled before any task starts, so a second press cannot send another request while the
        // first is pending. The failure handlers re-enable it through SetButton if the cell is
        // still allowed.
        button.Interactable = false;
        SetSkin(ButtonSkinType.Disabled);
        if (HeldQuantity() >= 1)
        {
            // The held count is read at the time of the press, so an item gained since the window
            // was filled is used instead of buying another.
            StartTeleport(player);
        }
        else if (PremiumCosts() is { } costs && SharedCostUtils.CanAffordCosts(costs))
        {
            BuyAndUse(player);
        }
        else
        {
            WindowFactory.Instance?.GetEntry<IShopPopups>()?.ShowBuyPremiumCurrency();

            // The purchase popup may bring the currency; the window stays usable once it closes.
            SetButton(player);
        }
    }

    private void StartTeleport(Player player)
    {
        var task = new CityTeleportTask(Item.TeleportItems[0], teleportX, teleportY, player.GetRealmUid(), RealmSubtype(player), true);
        // Both handlers are attached before Execute, so an answer raised during that call is not
        // missed.
        task.RequestReceivedEvent += (_, _) => ActivityManager.Close(true);
        task.RequestFailedEvent += (_, _) => SetButton(Player.GetCurrentPlayer());
        if (task.Execute())
        {
            teleportStarted = true;
        }
        else
        {
            // A false return from Execute means the task did not start, so the button is restored
            // here without waiting for an event.
            SetButton(player);
        }
    }

    /// <summary>
    /// Buys the item and goes on to the teleport only when the purchase is answered. The target
    /// cell is read from the panel at that moment, not when the button was pressed.
    /// </summary>
    private void BuyAndUse(Player player)
    {
        // OnTeleportClick does not reach this with a null item, since PremiumCosts returns null
        // for one and the press then leads to the currency popup.
        if (teleportItem == null)
        {
            return;
        }

        var task = new BuyItemTask(teleportItem, ActionLocation.Map, ActionType.Buy);
        task.RequestReceivedEvent += (_, _) =>
        {
            if (Player.GetCurrentPlayer() is { } current)
            {
                // The bought item replaces the one created with quantity 0; if the inventory does
                // not list it yet, the old object is kept and the teleport is still tried.
                teleportItem = current.Inventory.Get(Item.TeleportItems[0]) ?? teleportItem;
                StartTeleport(current);
            }
        };
        task.RequestFailedEvent += (_, _) =>
        {
            LogUtils.LogWarning(string.Format(CultureInfo.InvariantCulture, BuyFailedWarning, teleportItem?.Name));
            SetButton(Player.GetCurrentPlayer());
        };
        if (!task.Execute())
        {
            LogUtils.LogWarning(string.Format(CultureInfo.InvariantCulture, BuyFailedWarning, teleportItem.Name));
            SetButton(player);
        }
    }

    /// <summary>Whether a teleport was sent from this fill of the window.</summary>
    public bool TeleportStarted => teleportStarted;

    private TeleportValidation Validate(Player player) => SharedWorldMapUtils.IsTeleportDestinationValid(player, teleportX, teleportY, player.GetRealmUid(), false);

    /// <summary>
    /// Looks up the current player on each call, so the count follows purchases; no player or no
    /// such item gives 0.
    /// </summary>
    private long HeldQuantity() => Player.GetCurrentPlayer()?.Inventory.Get(Item.TeleportItems[0])?.GetQuantity() ?? 0;

    private List<Cost>? PremiumCosts()
    {
        if (teleportItem == null)
        {
            return null;
        }

        int index = teleportItem.GetItemCostIndex(CurrencyType.VuveRazevidi);
        // The index is checked at both ends, so an item without a cost in this currency gives null
        // instead of an exception. With two costs, for example, only 0 and 1 are accepted.
        return index >= 0 && index < teleportItem.ItemCosts.Count ? teleportItem.ItemCosts[index].GetCosts() : null;
    }

    /// <summary>
    /// Only the first cost is shown on the button, while the affordability check in OnTeleportClick
    /// takes the whole list. An empty list gives null, the same as no price.
    /// </summary>
    private Cost? PremiumCost() => PremiumCosts() is { Count: > 0 } costs ? costs[0] : null;

    private string RegionName(Player? player)
    {
        if (player == null)
        {
            return string.Empty;
        }

        // A missing zone document, a missing name and an empty translation all lead to the generic
        // region wording, so the target line still names something.
        return SharedWorldMapUtils.GetZoneClient(RealmSubtype(player), teleportX, teleportY)?.GetNameWithDeterminer()?.GetTranslation() is { Length: > 0 } name
            ? name
            : Text(RegionNameKey);
    }

    /// <summary>
    /// Prefers the realm in view on the map; with no map controller or no subtype from it, the
    /// cached realm of the player is used. The result may be null when neither is known.
    /// </summary>
    private static string? RealmSubtype(Player player) =>
        CoreWorldMapController.Instance?.GetViewingRealmSubtype() ?? SharedWorldMapUtils.GetRealmCache(player.GetRealmUid())?.Realm?.Subtype;

    private void SetSkin(ButtonSkinType skin)
    {
        // Recorded even when the button has no graphic to colour, so buttonSkin reflects the last
        // state asked for.
        buttonSkin = skin;
        if (button?.TargetGraphic is { } face)
        {
            face.Color = UiTheme.Default.ButtonStyle(skin).Face;
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    /// <summary>
    /// A null result falls back to the key itself, so callers get a non-null string and a missing
    /// text shows up as its key.
    /// </summary>
    private static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
