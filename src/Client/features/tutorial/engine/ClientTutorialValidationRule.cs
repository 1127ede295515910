namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>A rule that tells whether a tutorial step is already done, or is invalid for the player as they are.</summary>
public abstract class ClientTutorialValidationRule
{
    public abstract bool IsComplete();

    public abstract bool IsInvalid();
}
