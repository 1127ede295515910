using System.Numerics;

namespace Zorvikar.Client.Features.Structures;

/// <summary>One phase of a structure's idle cycle: the trigger that starts it and how long it lasts, in seconds.</summary>
public sealed class AnimationPhase
{
    public string phaseTriggerName = string.Empty;

    /// <summary>The shortest (x) and longest (y) the phase lasts.</summary>
    public Vector2 phaseDurationRange;

    /// <summary>The trigger's identifier, worked out from its name when the animator is made.</summary>
    public int phaseTriggerHash;
}
