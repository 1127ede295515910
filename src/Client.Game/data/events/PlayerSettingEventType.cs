namespace Zorvikar.Client.Data.Events;

/// <summary>Which of the player's settings changed.</summary>
public enum PlayerSettingEventType
{
    Language = 0,
}
