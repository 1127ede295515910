using Zorvikar.Engine.Rendering.Animation;

namespace Zorvikar.Client.Features.City.Characters.Specials;

/// <summary>On the drone's propellers-on state: entering it spins the propellers up.</summary>
public sealed class CorvaneDronePropellersOnBehaviour : StateMachineBehaviour
{
    public CorvaneDrone? corvaneDrone;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        (corvaneDrone ??= animator.GetComponent<CorvaneDrone>())?.TogglePropeller(true, false);
}
