namespace Zorvikar.Client.Data.Rules;

/// <summary>The briefing lengths a rally's creator chooses from: the index into the server's list of rally seconds.</summary>
public enum BriefingDuration
{
    BriefingShort = 0,
    BriefingMedium = 1,
    BriefingLong = 2,
}
