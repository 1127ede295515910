/*
 * Runs an item use behind a shield warning and reads alliance donation limits from the server
 * configuration. A use enters through BeginCheckedUseItem, which takes the category from the item
 * or its document and passes it to CheckedItemUse. That method runs the caller's action at once,
 * drops it, or leaves it to HandleUseShieldWarnings, where it waits for the player's answer. Boxes
 * open through the replaceable BoxOpener, which the use errors share. The limits turn a rarity
 * number into a name and look up a key built from it.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Carriers;
using Zorvikar.Client.Ui.Presentation.Costs;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Purchasing;
using Zorvikar.Engine;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Ui.Presentation.Items;

/// <summary>
/// The checks and texts around using and buying an item from the store and the inventory: the shield warning, the
/// message box, use errors and donation limits (the shop uses and buys, see <see cref="IItemActions"/>).
/// </summary>
public sealed partial class ItemUIUtils : Component
{
    /// <summary>
    /// Shown when a check result has no text of its own, and when there is no current player.
    /// </summary>
    public const string GenericUseError = "shop_item_use_error_generic";

    /// <summary>
    /// The rarity number is the index and the name ends the configuration key, so order and
    /// spelling must both match the server's keys.
    /// </summary>
    private static readonly string[] RarityNames = ["core", "uncommon", "rare", "epic", "augmented", "eternal"];
    private static readonly NotificationBoxResult[] CancelAndOk = [NotificationBoxResult.Cancel, NotificationBoxResult.Ok];

    /// <summary>
    /// Until a delegate is set, boxes go to NotificationWindow.ShowCritical.
    /// </summary>
    private static readonly ContextLocal<Func<string, string, NotificationBoxStyle, NotificationBoxResult[], AbstractNotificationBox?>> boxOpener =
        new(static () => static (title, message, style, results) => NotificationWindow.ShowCritical(title, message, style, results), survivesReload: true);

    /// <summary>Opens a message box (title, message, style, buttons); tests record the boxes instead.</summary>
    public static Func<string, string, NotificationBoxStyle, NotificationBoxResult[], AbstractNotificationBox?> BoxOpener
    {
        get => boxOpener.Value;
        set => boxOpener.Value = value;
    }

    public static int GetMaxRequest(ItemMold itemMold) => GetMaxRequest(itemMold.subtype, itemMold.rarity);

    /// <summary>How many of an item of that rarity one alliance request may ask for; 1 without a server configuration.</summary>
    public static int GetMaxRequest(string? itemSubtype, int rarity)
    {
        // Rarity 2 gives "rare" and reads "donations_per_req_rare"; rarity 6 is past the last
        // name, so it is logged and read as "core".
        string? name = RarityName(rarity);
        if (name == null)
        {
            LogUtils.LogError("Rarity not assigned correctly for item transfer [itemSubtype=" + itemSubtype + ", rarity=" + rarity + "]");
        }

        return ReadLimit("donations_per_req_" + (name ?? RarityNames[0]));
    }

    /// <summary>
    /// An absent item allows no donation, and the configuration is not read.
    /// </summary>
    public static int GetMaxDonate(Item? item) => item == null ? 0 : GetMaxDonate(item.Rarity);

    public static int GetMaxDonate(int itemRarity)
    {
        string? name = RarityName(itemRarity);
        if (name == null)
        {
            LogUtils.LogError("Rarity not assigned correctly for item transfer: " + itemRarity);
        }

        return ReadLimit("donations_per_helper_" + (name ?? RarityNames[0]));
    }

    /// <summary>
    /// An item without a category subtype is not used at all: the action is dropped without a
    /// message.
    /// </summary>
    public static void BeginCheckedUseItem(Item item, Action doUseItem)
    {
        if (item.Category?.Subtype is { } category)
        {
            CheckedItemUse(category, doUseItem);
        }
    }

    public static void BeginCheckedUseItem(ItemMold itemMold, Action doUseItem)
    {
        if (itemMold.category?.subtype is { } category)
        {
            CheckedItemUse(category, doUseItem);
        }
    }

    /// <summary>A shield while a hostile march is under way asks first; everything else is used at once.</summary>
    public static void CheckedItemUse(string? categorySubype, Action doUseItem)
    {
        // Without a current player nothing is used, whatever the category.
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        bool shield = categorySubype == ShopCategoryTypeConverter.Get(ShopCategoryType.Shields);
        // Captured heroes also lead to the warning path, even with no hostile march under way.
        if (!shield || (!player.HasHostileDeployments() && player.GetCapturedHeroes().Count == 0))
        {
            doUseItem();
            return;
        }

        HandleUseShieldWarnings(player, doUseItem);
    }

    public static void HandleUseShieldWarnings(Player player, Action doUseItem)
    {
        // This comes before the box, so with captured heroes the use ends in a log entry and the
        // player is asked nothing.
        if (player.GetCapturedHeroes().Count > 0)
        {
            LogUtils.LogError("Game does not handle or allow captured players!");
            return;
        }

        AbstractNotificationBox? box = BoxOpener(
            Text("shield_notification_warning_title"), Text("hostile_march_shield_notification_hostile_march_message"), NotificationBoxStyle.Attention, CancelAndOk);
        if (box != null)
        {
            // The method returns before the player answers, so the action runs later, from this
            // event, and only on Ok. Callers must not assume the item is used once the call
            // returns.
            box.ResultEvent += (_, result) =>
            {
                if (result == NotificationBoxResult.Ok)
                {
                    doUseItem();
                }
            };
        }
    }

    /// <summary>
    /// Null marks a rarity outside 0 to 5, which lets the callers log it before falling back to the
    /// first name.
    /// </summary>
    private static string? RarityName(int rarity) => rarity >= 0 && rarity < RarityNames.Length ? RarityNames[rarity] : null;

    private static int ReadLimit(string key) =>
        GameSession.GetCurrentServerConfig() is { } config ? config.GetInteger("game", key, -1) : 1;

    /// <summary>
    /// A text that is missing shows its key instead of an empty string.
    /// </summary>
    private static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
