using Zorvikar.Engine.Rendering.Animation;

namespace Zorvikar.Client.Features.City.Characters.Specials;

/// <summary>On the drone's propellers-off state: entering it spins the propellers down.</summary>
public sealed class CorvaneDronePropellersOffBehaviour : StateMachineBehaviour
{
    public CorvaneDrone? corvaneDrone;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        (corvaneDrone ??= animator.GetComponent<CorvaneDrone>())?.TogglePropeller(false, false);
}
