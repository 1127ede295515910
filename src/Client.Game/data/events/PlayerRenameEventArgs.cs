namespace Zorvikar.Client.Data.Events;

/// <summary>The player took a new name with a rename item.</summary>
public class PlayerRenameEventArgs : ItemEventArgs
{
    public PlayerRenameEventArgs(string? itemSubtype, string? oldName, string? newName)
        : base(ItemEventType.PlayerRename)
    {
        ItemSubtype = itemSubtype;
        OldName = oldName;
        NewName = newName;
    }

    public string? ItemSubtype { get; }

    public string? OldName { get; }

    public string? NewName { get; }
}
