namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>Removes the link with Facebook on a phone.</summary>
public sealed class FacebookMobileUnlinker : SocialUnlinker
{
    public FacebookMobileUnlinker(Action onSuccess, Action<string> onError)
        : base(onSuccess, onError)
    {
    }
}
