namespace Zorvikar.Engine.Rendering.Animation;

/// <summary>A layer of an animator entered or left a state.</summary>
public sealed class AnimatorStateEventArgs(Animator animator, AnimatorStateInfo state, int layer) : EventArgs
{
    public Animator Animator { get; } = animator;

    public AnimatorStateInfo State { get; } = state;

    public int Layer { get; } = layer;
}
