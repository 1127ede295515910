using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Events;

/// <summary>A live-ops overwrite started, ended or came, or the player's overwrites were reloaded.</summary>
public class OverwriteEventArgs : EventArgs
{
    public OverwriteEventArgs(OverwriteEventType eventType, Overwrite? overwrite)
    {
        this.eventType = eventType;
        this.overwrite = overwrite;
    }

    public readonly OverwriteEventType eventType;

    /// <summary>None for a reload of every overwrite.</summary>
    public readonly Overwrite? overwrite;
}
