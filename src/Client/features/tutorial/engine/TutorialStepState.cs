namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>What one action of a step leaves for the later actions of the same step.</summary>
public abstract class TutorialStepState
{
}
