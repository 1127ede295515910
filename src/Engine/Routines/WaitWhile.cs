namespace Zorvikar.Engine.Routines;

/// <summary>Suspends a routine while the condition holds; checked once a frame after the updates.</summary>
public sealed class WaitWhile(Func<bool> condition) : CustomYieldInstruction
{
    public override bool KeepWaiting => condition();
}
