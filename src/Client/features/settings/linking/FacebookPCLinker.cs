namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>Links the account with Facebook on a computer.</summary>
public sealed class FacebookPCLinker : SocialLinker
{
    public FacebookPCLinker(Action onSuccess, Action<string> onError, Action onCancel)
        : base(onSuccess, onError, onCancel)
    {
    }
}
