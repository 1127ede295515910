namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>Removes the link with the game services on a phone.</summary>
public sealed class GooglePlayMobileUnlinker : SocialUnlinker
{
    public GooglePlayMobileUnlinker(Action onSuccess, Action<string> onError)
        : base(onSuccess, onError)
    {
    }
}
