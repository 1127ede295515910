namespace Zorvikar.Engine.Routines;

/// <summary>Suspends a routine until the condition holds; checked once a frame after the updates.</summary>
public sealed class WaitUntil(Func<bool> condition) : CustomYieldInstruction
{
    public override bool KeepWaiting => !condition();
}
