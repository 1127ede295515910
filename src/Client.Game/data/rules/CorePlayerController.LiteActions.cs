
using Zorvikar.Client.Data.Contracts.Tutorial;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Data.Rules;

// The guided hint now running; a new one replaces it.
public abstract partial class CorePlayerController
{
    private ILiteAction? currentLiteAction;

    /// <summary>
    /// The current player's running lite action, when it has neither been cancelled nor completed; none, and
    /// nothing logged, without a player or controller, since views ask this before a player is loaded.
    /// </summary>
    public static ILiteAction? GetLiteActionInProgress() =>
        SharedPlayerUtils.GetCurrentPlayer()?.Controller?.GetCurrentLiteAction() is { IsInProgress: true } action ? action : null;

    public static bool HasLiteActionInProgress() => GetLiteActionInProgress() != null;

    public virtual ILiteAction? GetCurrentLiteAction() => currentLiteAction;

    /// <summary>Stores the new action (none allowed); one still running before it is cancelled once the new one is in place.</summary>
    public virtual void SetCurrentLiteAction(ILiteAction? action)
    {
        var previous = currentLiteAction;
        currentLiteAction = action;
        if (previous != null && !ReferenceEquals(previous, action) && previous.IsInProgress)
        {
            previous.Cancel();
        }
    }
}
