using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Animation;

namespace Zorvikar.Client.Features.City.Characters;

/// <summary>On a combat idle state: the figure may fidget with its combat idle variants while the state runs.</summary>
public sealed class CharacterIdleCombatBehaviour : StateMachineBehaviour
{
    public BaseCharacter? character;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Find(animator)?.ToggleIdleCombatState(true);

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Find(animator)?.ToggleIdleCombatState(false);

    private BaseCharacter? Find(Animator animator)
    {
        character ??= animator.GetComponent<BaseCharacter>();
        if (character is null)
        {
            EngineConsole.LogWarning("Missing Character script for " + animator.SceneObject.Name);
        }

        return character;
    }
}
