using Zorvikar.Client.Data.Events.Systems;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Shop;

/// <summary>Shows the toasts the player's events ask for. It has nothing to hear yet: starting and ending it subscribe nothing.</summary>
public class ToastEventListener(Component? manager) : SystemEventListener(manager)
{
    public override void Start()
    {
    }

    public override void End()
    {
    }
}
