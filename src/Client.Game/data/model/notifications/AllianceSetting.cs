namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>The alliance setting an edit report changed, numbered as the server sends it.</summary>
public enum AllianceSetting
{
    Status = 0,
    Icon = 1,
    Description = 2,
    Motd = 3,
    Language = 4,
    Faction = 5,
    Discord = 6,
}
