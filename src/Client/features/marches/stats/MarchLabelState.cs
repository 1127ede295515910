namespace Zorvikar.Client.Features.Marches;

/// <summary>The kind of a march statistic, which picks its icon.</summary>
public enum MarchLabelState
{
    Power = 0,
    Gathering = 1,
    Capacity = 2,
    Alliance = 3,
    Origin = 4,
    Time = 5,
}
