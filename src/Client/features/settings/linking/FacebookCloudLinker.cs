namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>Links the account with Facebook through the cloud build.</summary>
public sealed class FacebookCloudLinker : SocialLinker
{
    public FacebookCloudLinker(Action onSuccess, Action<string> onError, Action onCancel)
        : base(onSuccess, onError, onCancel)
    {
    }
}
