namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>One substep of a tutorial step: it knows only how to make the action that performs it.</summary>
public abstract class ClientTutorialSubstep
{
    /// <summary>The action that performs this substep for the tutorial; none when no action is registered for it.</summary>
    public abstract ITutorialAction? CreateTutorialAction(ClientTutorial tutorial);

    /// <summary>Whether pressing the substep's indicator plays the button sound.</summary>
    public virtual bool PlayButtonSound() => true;

    /// <summary>
    /// Whether the player's state, as the server gave it, already holds what the substep's action brings about on the
    /// server. The record of a step goes to the server only after its last substep has ended, so a program stopped in
    /// between finds the outcome without the record.
    /// </summary>
    public virtual bool HasTakenEffect() => false;

    /// <summary>The substep's action has ended.</summary>
    public virtual void OnComplete()
    {
    }
}
