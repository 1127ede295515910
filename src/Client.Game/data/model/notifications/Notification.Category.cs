namespace Zorvikar.Client.Data.Model.Notifications;

// The inbox tab is decided by the session's parser, not by the record the server sends; the typed
// notifications walk the pairs in the server's order for their key families.
public partial class Notification
{
    public void SetCategory(NotificationCategory value) => category = value;

    /// <summary>The value at that position; none past the last value.</summary>
    public string? GetValueAt(int index) => index >= 0 && index < values.Length ? values[index] : null;
}
