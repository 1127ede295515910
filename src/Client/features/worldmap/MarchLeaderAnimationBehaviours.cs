using Zorvikar.Engine.Rendering.Animation;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>On a figure's attack state: tells its leader the attack has played out when the state is left.</summary>
public sealed class MarchLeaderAttackBehaviour : StateMachineBehaviour
{
    private MarchLeader? marchLeader;

    public void SetMarchLeader(MarchLeader? leader) => marchLeader = leader;

    public MarchLeader? GetMarchLeader() => marchLeader;

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => marchLeader?.OnAttackAnimationComplete();
}

/// <summary>On a figure's defeat state: tells its leader the defeat has played out when the state is left.</summary>
public sealed class MarchLeaderDeathBehaviour : StateMachineBehaviour
{
    private MarchLeader? marchLeader;

    public void SetMarchLeader(MarchLeader? leader) => marchLeader = leader;

    public MarchLeader? GetMarchLeader() => marchLeader;

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => marchLeader?.OnDeathAnimationComplete();
}
