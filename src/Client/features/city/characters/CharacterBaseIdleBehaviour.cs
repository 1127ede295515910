using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine.Rendering.Animation;

namespace Zorvikar.Client.Features.City.Characters;

/// <summary>On a base idle state: the figure may fidget with its base idle variant while the state runs.</summary>
public sealed class CharacterBaseIdleBehaviour : StateMachineBehaviour
{
    public BaseCharacter? character;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Find(animator)?.ToggleBaseIdleState(true);

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Find(animator)?.ToggleBaseIdleState(false);

    private BaseCharacter? Find(Animator animator) => character ??= animator.GetComponent<BaseCharacter>();
}
