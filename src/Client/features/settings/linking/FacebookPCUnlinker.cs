namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>Removes the link with Facebook on a computer.</summary>
public sealed class FacebookPCUnlinker : SocialUnlinker
{
    public FacebookPCUnlinker(Action onSuccess, Action<string> onError)
        : base(onSuccess, onError)
    {
    }
}
