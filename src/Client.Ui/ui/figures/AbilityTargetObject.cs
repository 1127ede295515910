using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Figures;

/// <summary>What an ability strikes: a figure, or a bare node (a structure, a spot on the ground).</summary>
public sealed class AbilityTargetObject
{
    public AbilityTargetObject(BaseCharacter character)
    {
        this.character = character;
        rootTransform = character.Transform;
    }

    /// <summary>A target without a figure.</summary>
    public AbilityTargetObject(Transform rootTransform)
    {
        this.rootTransform = rootTransform;
    }

    public BaseCharacter? character;

    public Transform rootTransform;

    public BaseCharacter? GetCharacter() => character;

    public Transform GetRootTransform() => rootTransform;

    /// <summary>Where an effect strikes: one of the figure's hit points, else the root.</summary>
    public Transform GetHitTransform() => character is { } figure && EngineObject.IsAlive(figure) ? figure.GetHitTransform() : rootTransform;

    /// <summary>The figure's head, else the root.</summary>
    public Transform GetHeadTransform() => character is { headTransform: { } head } && EngineObject.IsAlive(head) ? head : rootTransform;
}
