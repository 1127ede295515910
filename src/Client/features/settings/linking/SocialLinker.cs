namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>Links the player's account with an outside account and reports the outcome through its callbacks.</summary>
public abstract class SocialLinker
{
    protected SocialLinker(Action onSuccess, Action<string> onError, Action onCancel)
    {
        OnSuccess = onSuccess;
        OnError = onError;
        OnCancel = onCancel;
    }

    protected Action OnSuccess { get; }

    protected Action<string> OnError { get; }

    protected Action OnCancel { get; }
}
