using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Animation;

namespace Zorvikar.Client.Features.City;

/// <summary>The animated character of a model: its animator, and whether it keeps its high-quality look.</summary>
public class BaseCharacter : Component
{
    public Animator? animator;

    private bool forceHighQuality;

    public bool ForceHighQuality => forceHighQuality;

    /// <summary>Keeps the character on its high-quality materials, whatever the quality setting.</summary>
    public void SetForceHighQuality(bool value) => forceHighQuality = value;
}
