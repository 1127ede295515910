namespace Zorvikar.Engine.Rendering.Animation;

/// <summary>A call at a normalised time of a state (0 its start, 1 its end) to the handler named <see cref="FunctionName"/>, with optional arguments.</summary>
public sealed record AnimationEvent(float NormalizedTime, string FunctionName, string StringParameter = "", float FloatParameter = 0f, int IntParameter = 0)
{
    /// <summary>The animator and state it fired from (set as it fires).</summary>
    public Animator? Animator { get; internal set; }

    public AnimatorStateInfo StateInfo { get; internal set; }
}
