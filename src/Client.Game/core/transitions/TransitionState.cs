namespace Zorvikar.Client.Core.Transitions;

/// <summary>The stages of a transition: begun, fading in, shown, fading out, finished.</summary>
public enum TransitionState : byte
{
    Begin = 0,
    AnimIn = 1,
    Display = 2,
    AnimOut = 3,
    Finished = 4,
}
