using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Animation;

namespace Zorvikar.Client.Features.WorldMap.Objects;

/// <summary>The selection marker over a march's leader: it plays its appear animation, follows the leader, and goes when hidden or when the leader does.</summary>
public sealed class MarchUnitSelect : Component
{
    private static readonly int SetHash = Animator.StringToHash("Set");
    private static readonly int OffHash = Animator.StringToHash("Off");

    public Animator? animator;

    public MarchLeader? targetMarch { get; private set; }

    public bool marchSelectionActive { get; private set; }

    /// <summary>Shows the marker over <paramref name="target"/>, or takes it off; other changes only keep the target.</summary>
    public void Set(bool showSelection, MarchLeader? target)
    {
        if (IsDestroyed)
        {
            return;
        }

        targetMarch = target;
        if (showSelection && target != null)
        {
            marchSelectionActive = true;
            animator?.SetTrigger(SetHash);
        }
        else if (!showSelection && marchSelectionActive)
        {
            Off();
        }
    }

    protected override void Update()
    {
        if (!marchSelectionActive)
        {
            return;
        }

        if (targetMarch != null && IsAlive(targetMarch))
        {
            Transform.Position = targetMarch.Transform.Position;
        }
        else
        {
            Off();
        }
    }

    private void Off()
    {
        marchSelectionActive = false;
        animator?.SetTrigger(OffHash);
    }
}
