namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>Removes the link with an outside account and reports the outcome through its callbacks.</summary>
public abstract class SocialUnlinker
{
    protected SocialUnlinker(Action onSuccess, Action<string> onError)
    {
        OnSuccess = onSuccess;
        OnError = onError;
    }

    protected Action OnSuccess { get; }

    protected Action<string> OnError { get; }
}
