namespace Zorvikar.Client.Data.Events;

/// <summary>A setting of the player's that holds text changed, with its new value.</summary>
public class PlayerSettingStringEventArgs : PlayerSettingEventArgs
{
    public PlayerSettingStringEventArgs(PlayerSettingEventType eventType, string? stringValue)
        : base(eventType)
    {
        this.stringValue = stringValue;
    }

    public readonly string? stringValue;
}
