namespace Zorvikar.Client.Data.Events;

/// <summary>One of the player's settings changed.</summary>
public class PlayerSettingEventArgs : EventArgs
{
    public PlayerSettingEventArgs(PlayerSettingEventType eventType)
    {
        this.eventType = eventType;
    }

    public readonly PlayerSettingEventType eventType;
}
