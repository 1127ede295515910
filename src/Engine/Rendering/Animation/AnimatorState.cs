namespace Zorvikar.Engine.Rendering.Animation;

/// <summary>
/// A state of an animator layer: a length in seconds, looping or not, the state it moves on to when a non-looping one
/// ends, transitions taken when a trigger is set, events at normalised times, placeholder motion and behaviours.
/// </summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, float length, bool loop)
    {
        Name = name;
        NameHash = Animator.StringToHash(name);
        Length = MathF.Max(1e-4f, length);
        Loop = loop;
    }

    public string Name { get; }

    public int NameHash { get; }

    public float Length { get; set; }

    public bool Loop { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>Where a non-looping state goes when it reaches its end (none: it stays, its time growing past 1).</summary>
    public AnimatorState? Next { get; set; }

    public List<(string Trigger, AnimatorState Target)> TriggerTransitions { get; } = [];

    public List<AnimationEvent> Events { get; } = [];

    public List<StateMachineBehaviour> Behaviours { get; } = [];

    public PlaceholderMotion Motion { get; set; }

    /// <summary>Height of a bob, share of a pulse, brightness of a flash.</summary>
    public float MotionAmount { get; set; } = 0.1f;

    public AnimatorState AddTransition(string trigger, AnimatorState target)
    {
        TriggerTransitions.Add((trigger, target));
        return this;
    }

    public AnimatorState AddEvent(float normalizedTime, string functionName, string stringParameter = "")
    {
        Events.Add(new AnimationEvent(normalizedTime, functionName, stringParameter));
        return this;
    }

    public override string ToString() => Name;
}
