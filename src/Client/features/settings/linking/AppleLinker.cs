namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>Links the account with Sign in with Apple.</summary>
public sealed class AppleLinker : SocialLinker
{
    public AppleLinker(Action onSuccess, Action<string> onError, Action onCancel)
        : base(onSuccess, onError, onCancel)
    {
    }
}
