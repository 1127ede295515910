namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>Links the account with the game services on a computer.</summary>
public sealed class GooglePlayPCLinker : SocialLinker
{
    public GooglePlayPCLinker(Action onSuccess, Action<string> onError, Action onCancel)
        : base(onSuccess, onError, onCancel)
    {
    }
}
