/*
 * Guards an unlink on the library being ready, then cleans up once the server has answered. Start
 * remembers the player, checks the library and calls the inherited Unlink; OnDeregisterResult
 * clears the id, logs out of the library and only then runs the base handling.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;

namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>Removes the link with Facebook on a phone; refused while the library has not started, and signs out after.</summary>
public class FacebookMobileUnlinker : SocialUnlinker
{
    public FacebookMobileUnlinker(Action onSuccess, Action<string> onError)
        : base(onSuccess, onError)
    {
    }

    public override SocialLinkType SocialType => SocialLinkType.FacebookMobile;

    public override string RegisterTypeText => FacebookMobileRegisterTask.IdField;

    public override void Start(Player? player)
    {
        // When Remember refuses the player, Start ends here without calling OnError itself.
        if (!Remember(player))
        {
            return;
        }

        if (!FacebookAuthUtils.Library().IsInitialized)
        {
            FacebookMobileLinker.ShowNotInitialized(SocialType);
            OnError("Facebook is not initialised");
            return;
        }

        Unlink();
    }

    protected override void ClearId(Player player) => player.FacebookId = null;

    protected override void OnDeregisterResult(object? sender, AccountEventDeregisterArgs args)
    {
        // The id is cleared before the base handling, so code reached from there already sees the
        // player as unlinked.
        if (currentPlayer != null)
        {
            ClearId(currentPlayer);
        }

        FacebookAuthUtils.Library().LogOut();
        base.OnDeregisterResult(sender, args);
    }
}
