using Zorvikar.Client.Data.Model.Items;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>An alliance report of an item used on the alliance, such as a rename.</summary>
public class UseItemAllianceNotification : AllianceNotification
{
    /// <summary>One of the item used; none when its subtype has no document.</summary>
    public readonly Item? item;
    public readonly string? oldName;
    public readonly string? newName;
    public readonly string? oldTag;
    public readonly string? newTag;

    public UseItemAllianceNotification(Notification notification)
        : base(notification)
    {
        item = Item.CreateItem(ParseString("subtype"));
        oldName = ParseString("old_name");
        newName = ParseString("new_name");
        oldTag = ParseString("old_tag");
        newTag = ParseString("new_tag");
    }
}
