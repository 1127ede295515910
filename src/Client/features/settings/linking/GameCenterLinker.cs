namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>Links the account with Game Center.</summary>
public sealed class GameCenterLinker : SocialLinker
{
    public GameCenterLinker(Action onSuccess, Action<string> onError, Action onCancel)
        : base(onSuccess, onError, onCancel)
    {
    }
}
