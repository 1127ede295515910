using Zorvikar.Engine.Rendering.Animation;

namespace Zorvikar.Client.Features.City.Structures;

/// <summary>On the train's idle state: entering it starts the hall's idle wait.</summary>
public sealed class AllianceHallTrainIdleBehaviour : StateMachineBehaviour
{
    private AllianceHall? allianceHall;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        allianceHall ??= animator.GetComponent<AllianceHall>();
        allianceHall?.TrainIdle();
    }
}
