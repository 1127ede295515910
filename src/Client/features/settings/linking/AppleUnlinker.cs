namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>Removes the link with Sign in with Apple.</summary>
public sealed class AppleUnlinker : SocialUnlinker
{
    public AppleUnlinker(Action onSuccess, Action<string> onError)
        : base(onSuccess, onError)
    {
    }
}
