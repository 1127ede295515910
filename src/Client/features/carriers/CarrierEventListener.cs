using Zorvikar.Client.Data.Events.Systems;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Carriers;

/// <summary>Spawns a carrier's scene environment on carrier events. It has nothing to hear yet: starting and ending it subscribe nothing.</summary>
public class CarrierEventListener(Component? manager) : SystemEventListener(manager)
{
    public override void Start()
    {
    }

    public override void End()
    {
    }
}
