namespace Zorvikar.Engine.Rendering.Animation;

/// <summary>The state a layer is in: its name hash, how far through it is (normalised: 1 per length, growing past 1 when it does not loop), its length and speed.</summary>
public readonly record struct AnimatorStateInfo(int ShortNameHash, string Name, float NormalizedTime, float Length, bool Loop, float Speed)
{
    public bool IsName(string name) => Name == name || Animator.StringToHash(name) == ShortNameHash;
}
