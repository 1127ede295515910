using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>
/// Links the account with Game Center. This platform has no Game Center sign-in to give the register task its
/// parameters, so an attempt started here never ends and calls none of its callbacks.
/// </summary>
public sealed class GameCenterLinker : SocialLinker
{
    public GameCenterLinker(Action onSuccess, Action<string> onError, Action onCancel)
        : base(onSuccess, onError, onCancel)
    {
    }

    public override SocialLinkType SocialType => SocialLinkType.GameCenter;

    protected override void OnStart()
    {
    }
}
