namespace Zorvikar.Client.Data.Model.Campaign;

/// <summary>The three kinds of mission the server offers, by their category subtypes "category1" to "category3".</summary>
public enum MissionCategoryType
{
    Solo = 0,
    Alliance = 1,
    Training = 2,
}
