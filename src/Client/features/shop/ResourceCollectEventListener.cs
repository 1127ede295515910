using Zorvikar.Client.Data.Events.Systems;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Shop;

/// <summary>Follows the collection of resources. It has nothing to hear yet: starting and ending it subscribe nothing.</summary>
public class ResourceCollectEventListener(Component? manager) : SystemEventListener(manager)
{
    public override void Start()
    {
    }

    public override void End()
    {
    }
}
