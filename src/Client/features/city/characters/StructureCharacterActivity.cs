using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Animation;

namespace Zorvikar.Client.Features.City.Characters;

/// <summary>A little routine a walker performs at a structure: points to step along, with triggers on the walker and the structure.</summary>
public sealed class StructureCharacterActivity : Component
{
    /// <summary>The structure's animator, if it has one.</summary>
    public Animator? structureAnimator;

    /// <summary>The routine needs at least two.</summary>
    public List<StructureCharacterActivityNode> activityNodes = [];

    protected override void Awake()
    {
        foreach (var node in activityNodes)
        {
            if (!string.IsNullOrEmpty(node.triggerOnArrive))
            {
                node.SetTriggerOnArriveHash(Animator.StringToHash(node.triggerOnArrive));
            }

            if (!string.IsNullOrEmpty(node.triggerStructureOnArrive))
            {
                node.SetTriggerStructureOnArriveHash(Animator.StringToHash(node.triggerStructureOnArrive));
            }
        }
    }
}
