using Zorvikar.Client.Data.Events.Systems;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>Shows the daily reward panel. It has nothing to hear yet: starting and ending it subscribe nothing.</summary>
public class DailyRewardListener(Component? manager) : SystemEventListener(manager)
{
    public override void Start()
    {
    }

    public override void End()
    {
    }
}
