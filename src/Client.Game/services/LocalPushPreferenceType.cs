namespace Zorvikar.Client.Services;

/// <summary>The kinds of local notification the player can switch off one by one.</summary>
public enum LocalPushPreferenceType
{
    IdleEngineer = 0,
    IdleResearcher = 1,
    ResourcesFull = 2,
    DailyLogin = 3,
    DailyMissions = 4,
    TimezoneRewards = 5,
    StaminaFull = 6,
    FuelFull = 7,
    BattlePassEnding = 8,
    Inactivity = 9,
}
