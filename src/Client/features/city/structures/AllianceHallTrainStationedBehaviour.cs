using Zorvikar.Engine.Rendering.Animation;

namespace Zorvikar.Client.Features.City.Structures;

/// <summary>On the train's stationed state: entering it starts the hall's wait before departure.</summary>
public sealed class AllianceHallTrainStationedBehaviour : StateMachineBehaviour
{
    private AllianceHall? allianceHall;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        allianceHall ??= animator.GetComponent<AllianceHall>();
        allianceHall?.TrainStationed();
    }
}
