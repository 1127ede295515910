using Zorvikar.Client.Data.Events.Systems;
using Zorvikar.Engine;

namespace Zorvikar.Client.Services;

/// <summary>Acts on push notifications and schedules the local ones. It has nothing to hear yet: starting and ending it subscribe nothing.</summary>
public class PushNotificationsEventListener(Component? manager) : SystemEventListener(manager)
{
    public override void Start()
    {
    }

    public override void End()
    {
    }
}
