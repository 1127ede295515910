namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>Links the account with the game services on a phone.</summary>
public sealed class GooglePlayMobileLinker : SocialLinker
{
    public GooglePlayMobileLinker(Action onSuccess, Action<string> onError, Action onCancel)
        : base(onSuccess, onError, onCancel)
    {
    }
}
