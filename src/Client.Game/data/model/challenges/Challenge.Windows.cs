using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Challenges;

// The multiplier windows, measured in seconds from the challenge's start.
public partial class Challenge
{
    /// <summary>A new list of the windows open now, in list order.</summary>
    public List<ActiveSubtype> GetActiveSubtypes()
    {
        var seconds = SecondsSinceStart();
        return activeSubtypes.FindAll(entry => entry.IsActive(seconds));
    }

    /// <summary>
    /// Whether the target counts extra now. Only the target's first window decides, even when a later window
    /// of the same target is open: points earned then are not multiplied.
    /// </summary>
    public bool IsActiveSubtype(string? target)
    {
        var first = activeSubtypes.Find(entry => string.Equals(entry.TargetSubtype, target, StringComparison.Ordinal));
        return first != null && first.IsActive(SecondsSinceStart());
    }

    /// <summary>The first window of the target that is open now; later windows count when earlier ones are closed.</summary>
    public ActiveSubtype? GetActiveSubtype(string? target)
    {
        var seconds = SecondsSinceStart();
        return activeSubtypes.Find(entry => string.Equals(entry.TargetSubtype, target, StringComparison.Ordinal) && entry.IsActive(seconds));
    }

    private long SecondsSinceStart() => TimerManager.GetServerTimeSeconds() - StartTime;
}
