namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>One substep of a tutorial step: it knows only how to make the action that performs it.</summary>
public abstract class ClientTutorialSubstep
{
    /// <summary>The action that performs this substep for the tutorial; none when no action is registered for it.</summary>
    public abstract ITutorialAction? CreateTutorialAction(ClientTutorial tutorial);

    /// <summary>Whether pressing the substep's indicator plays the button sound.</summary>
    public virtual bool PlayButtonSound() => true;

    /// <summary>The substep's action has ended.</summary>
    public virtual void OnComplete()
    {
    }
}
