using Zorvikar.Client.Data.Events.Systems;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Shop;

/// <summary>Follows the player's purchases. It has nothing to hear yet: starting and ending it subscribe nothing.</summary>
public class PurchaseEventListener(Component? manager) : SystemEventListener(manager)
{
    public override void Start()
    {
    }

    public override void End()
    {
    }
}
