using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Animation;

namespace Zorvikar.Client.Features.City;

/// <summary>The animated character of a model: its animator, and whether it keeps its high-quality look.</summary>
public class BaseCharacter : Component
{
    public Animator? animator;

    /// <summary>The nodes at which incoming effects may strike.</summary>
    public List<Transform> hitTransforms = [];

    private bool forceHighQuality;

    public bool ForceHighQuality => forceHighQuality;

    /// <summary>A node at which an effect strikes the figure: one of its hit points at random, else its own node.</summary>
    public Transform GetHitTransform() => hitTransforms.Count > 0 ? hitTransforms[Random.Shared.Next(hitTransforms.Count)] : Transform;

    /// <summary>Keeps the character on its high-quality materials, whatever the quality setting.</summary>
    public void SetForceHighQuality(bool value) => forceHighQuality = value;
}
