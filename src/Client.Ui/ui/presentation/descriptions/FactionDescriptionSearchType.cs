/*
 * Selects which field of a faction record FactionDescriptions compares with the search key.
 */
namespace Zorvikar.Client.Ui.Presentation.Descriptions;

public enum FactionDescriptionSearchType
{
    Faction = 0,
    IconName = 1,
}
