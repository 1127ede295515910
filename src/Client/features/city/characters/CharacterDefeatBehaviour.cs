using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine.Rendering.Animation;

namespace Zorvikar.Client.Features.City.Characters;

/// <summary>On the defeat state: leaving it ends the figure's defeat.</summary>
public sealed class CharacterDefeatBehaviour : StateMachineBehaviour
{
    public Character? character;

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        (character ??= animator.GetComponent<Character>())?.DefeatComplete();
}
