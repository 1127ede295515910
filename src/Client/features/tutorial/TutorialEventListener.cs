using Zorvikar.Client.Data.Events.Systems;
using Zorvikar.Engine;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;

namespace Zorvikar.Client.Features.Tutorial;

/// <summary>Starts and queues tutorials from the player's events. It has nothing to hear yet: starting and ending it subscribe nothing.</summary>
public class TutorialEventListener(Component? manager) : SystemEventListener(manager)
{
    public override void Start()
    {
    }

    public override void End()
    {
    }
}
