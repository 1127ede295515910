namespace Zorvikar.Client.Data.Tasks;

/// <summary>Which series the next periodic reward comes from.</summary>
public enum PeriodRewardType
{
    Regular = 0,
    Epic = 1,
}
