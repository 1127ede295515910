namespace Zorvikar.Client.Data.Model.Campaign;

/// <summary>The kinds of objective; each is one category subtype.</summary>
public enum ObjectiveCategoryType
{
    Structure = 0,
    Research = 1,
    Troops = 2,
    Defences = 3,
    Hero = 4,
    Key = 5,
    Chapter = 6,
    Hidden = 7,
    Crafting = 8,
    Expertise = 9,
    Expeditions = 10,
    Alliance = 11,
    ChapterObjective = 12,
    Assignments = 13,
    ObjectiveRush = 14,
}
