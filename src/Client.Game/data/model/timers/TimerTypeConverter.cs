namespace Zorvikar.Client.Data.Model.Timers;

/// <summary>Maps the target subtype of a speed-up to the timer types it covers.</summary>
public static class TimerTypeConverter
{
    /// <summary>A new array of the covered types; none (not an empty array) for a subtype that covers nothing.</summary>
    public static TimerType[]? Get(string? subtype) => subtype switch
    {
        "research" => [TimerType.Research],
        "structure" => [TimerType.Build, TimerType.Upgrade],
        "production_queue" => [TimerType.Healing],
        _ => null,
    };
}
