using Zorvikar.Client.Data.Events.Systems;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Alliance;

/// <summary>Offers the player's alliance invitations. It has nothing to hear yet: starting and ending it subscribe nothing.</summary>
public class AllianceInviteEventListener(Component? manager) : SystemEventListener(manager)
{
    public override void Start()
    {
    }

    public override void End()
    {
    }
}
