namespace Zorvikar.Client.Ui.Widgets.Inputs;

/// <summary>Which rule a validated field applies to its text, and whether it can ask the server about it.</summary>
public enum InputValidation
{
    PlayerName = 0,
    HeroName = 1,
    AllianceName = 2,
    AllianceTag = 3,
    BookmarkCoordinate = 4,
    BookmarkName = 5,
    AllianceNameUpdate = 6,
    AllianceTagUpdate = 7,
    AllianceMotdUpdate = 8,
    AllianceDescriptionUpdate = 9,
    Email = 10,
    Number = 11,
    AllianceSocialDiscordLink = 12,
    LoadoutName = 13,
}
