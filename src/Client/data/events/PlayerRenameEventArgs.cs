
/*
 * Carries a rename as both names, so a listener can replace the old one without having stored it.
 * The three strings may be null.
 */
namespace Zorvikar.Client.Data.Events;

/// <summary>The player renamed itself with an item.</summary>
public class PlayerRenameEventArgs : ItemEventArgs
{
    public PlayerRenameEventArgs(string? itemSubtype, string? oldName, string? newName)
        : base(ItemEventType.PlayerRename)
    {
        this.itemSubtype = itemSubtype;
        this.oldName = oldName;
        this.newName = newName;
    }

    public readonly string? itemSubtype;
    public readonly string? oldName;
    public readonly string? newName;
}
