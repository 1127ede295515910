namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>Removes the link with the game services on a computer.</summary>
public sealed class GooglePlayPCUnlinker : SocialUnlinker
{
    public GooglePlayPCUnlinker(Action onSuccess, Action<string> onError)
        : base(onSuccess, onError)
    {
    }
}
