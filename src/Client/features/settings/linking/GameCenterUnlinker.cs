namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>Removes the link with Game Center.</summary>
public sealed class GameCenterUnlinker : SocialUnlinker
{
    public GameCenterUnlinker(Action onSuccess, Action<string> onError)
        : base(onSuccess, onError)
    {
    }
}
