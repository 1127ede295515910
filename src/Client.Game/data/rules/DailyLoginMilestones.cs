namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// The collect tutorials that crown the third and the seventh daily login of the first week. The day's tile, the
/// reward window of the claim and the tutorial that the claim starts all name the same one, so that what the tile and
/// the window add to the day is what the tutorial's step pays.
/// </summary>
public static class DailyLoginMilestones
{
    public const string Day3CollectTutorial = "day3_custom_collect_gravemaw";
    public const string Day7CollectTutorial = "day7_custom_collect_skyrender";
}
