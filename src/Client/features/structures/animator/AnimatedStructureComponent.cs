namespace Zorvikar.Client.Features.Structures;

/// <summary>One independent idle cycle of a structure's model (a crane, a door): its phases in order and when the next one starts.</summary>
public sealed class AnimatedStructureComponent
{
    public string name = string.Empty;

    public List<AnimationPhase>? animationPhases;

    public int currentPhase;

    /// <summary>The game time, in seconds, at which the next phase starts.</summary>
    public float nextPhaseTime;

    public int GetCurrentPhase() => currentPhase;

    public float GetNextPhaseTime() => nextPhaseTime;

    /// <summary>
    /// Moves on to the next phase (the first after the last), due to end a random time within its range from now, and
    /// answers its trigger; 0, and nothing changed, without phases.
    /// </summary>
    public int IncrementPhase(float now)
    {
        if (animationPhases is not { Count: > 0 } phases)
        {
            return 0;
        }

        currentPhase = (currentPhase + 1) % phases.Count;
        AnimationPhase phase = phases[currentPhase];
        float shortest = phase.phaseDurationRange.X;
        float longest = phase.phaseDurationRange.Y;
        nextPhaseTime = now + shortest + ((longest - shortest) * (float)Random.Shared.NextDouble());
        return phase.phaseTriggerHash;
    }

    public void Reset()
    {
        currentPhase = 0;
        nextPhaseTime = 0f;
    }
}
