namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>Links the account with Facebook on a phone.</summary>
public sealed class FacebookMobileLinker : SocialLinker
{
    public FacebookMobileLinker(Action onSuccess, Action<string> onError, Action onCancel)
        : base(onSuccess, onError, onCancel)
    {
    }
}
