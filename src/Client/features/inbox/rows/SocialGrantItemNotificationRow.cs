/*
 * Reports an alliance item that the player claimed or was given. The giver's display name is
 * compared with the current player's to choose the wording, and the item's document, when known,
 * is attached as a reward. The alliance's image is loaded after the row has its record.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Timers;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Text;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox.Rows;

/// <summary>An alliance item handed out: claimed by the player, or given to the player by another member.</summary>
public sealed class SocialGrantItemNotificationRow : SocialNotificationRow<IPanelContext, GrantItemSocialNotification>
{
    public const string SocialGrantItemGiftTitle = "notification_social_grant_item_gift_title";
    public const string SocialGrantItemGiftInfo = "notification_social_grant_item_gift_info";
    public const string SocialGrantItemClaimTitle = "notification_social_grant_item_claim_title";
    public const string SocialGrantItemClaimInfo = "notification_social_grant_item_claim_info";

    public override void PopulateNotification(GrantItemSocialNotification notification, NotificationRowObject notificationRow)
    {
        ArgumentNullException.ThrowIfNull(notification);
        ArgumentNullException.ThrowIfNull(notificationRow);
        string? giver = DisplayName(notification.playerName);
        Player? player = Player.GetCurrentPlayer();
        // Stays null when there is no current player, so a named giver then reads as a gift.
        string? me = player == null ? null : DisplayName(player.Name, player.GetUniqueId());
        // An item without a translated name shows its subtype, and one without a subtype an empty
        // name.
        string itemName = (notification.itemSubtype == null ? null : LanguageContextHelper.GetItemNameFromMold(notification.itemSubtype)) ?? notification.itemSubtype ?? string.Empty;
        // Name "Shield" and quantity 3 give "Shield x3", coloured as one piece.
        string item = TextUtils.ColorTag(itemName + " x" + TextUtils.ToString(notification.itemQuantity), ColorDefines.HighlightedHex);
        // The match is ordinal: giver "Ann" and player "Ann" make a claim, "ann" and "Ann" a gift.
        bool claimed = string.Equals(giver, me, StringComparison.Ordinal);
        NotificationData data = claimed
            ? Record(notification, GetScriptTranslation(SocialGrantItemClaimTitle), Format(SocialGrantItemClaimInfo, item))
            : Record(notification, GetScriptTranslation(SocialGrantItemGiftTitle), Format(SocialGrantItemGiftInfo, giver, item));
        MoldManager? molds = MoldManager.Get();
        ItemMold? document = molds?.HasMold<ItemMold>(notification.itemSubtype) == true ? molds.GetMold<ItemMold>(notification.itemSubtype) : null;
        // Adds to the list the record already has, so that list must exist. An unknown item still
        // adds a group under the row's header, with nothing in it.
        data.rewardables.Add((data.notificationHeader ?? string.Empty, document == null ? [] : [document]));
        notificationRow.Init(data);
        LoadAllianceImage(notification.allianceIcon, notificationRow.SetImage);
    }
}
