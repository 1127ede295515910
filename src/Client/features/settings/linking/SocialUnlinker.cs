using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>
/// One attempt to remove the link with an outside account: the server drops the id, the provider's unlinker clears
/// it on the player, and the player is told. A refused request is left to the command layer.
/// </summary>
public abstract class SocialUnlinker
{
    public const string LinkDisconnectedTag = "social_link_disconnected";

    private readonly Action? onSuccess;
    private readonly Action<string>? onError;

    protected SocialUnlinker(Action? onSuccess, Action<string>? onError)
    {
        this.onSuccess = onSuccess;
        this.onError = onError;
    }

    public abstract SocialLinkType SocialType { get; }

    /// <summary>The player's id field of the service, as the server names it.</summary>
    public abstract string RegisterTypeText { get; }

    protected Player? currentPlayer { get; private set; }

    public virtual void Start(Player? player)
    {
        if (!Remember(player))
        {
            return;
        }

        Unlink();
    }

    protected bool Remember(Player? player)
    {
        if (player == null)
        {
            FrameworkLogger.Error("Player is null in social unlinker");
            OnError("Player is null in social unlinker");
            return false;
        }

        currentPlayer = player;
        return true;
    }

    protected virtual void Unlink()
    {
        FrameworkLogger.Message(GetType().Name + ".Unlink()");
        var task = new ThirdPartyDeregisterTask(currentPlayer, SocialType, RegisterTypeText);
        task.DeregisterResultEvent += OnDeregisterResult;
        if (!task.Execute())
        {
            OnError("the unlink could not be sent");
        }
    }

    /// <summary>Clears the provider's id on the player; runs before the player is told.</summary>
    protected abstract void ClearId(Player player);

    protected virtual void OnDeregisterResult(object? sender, AccountEventDeregisterArgs args)
    {
        if (currentPlayer != null)
        {
            ClearId(currentPlayer);
        }

        SocialLinkBoxes.Show(SocialLinkBoxes.Text(SocialLinker.LinkSuccessTitleTag, "Account linked"),
            SocialLinkBoxes.Text(LinkDisconnectedTag, "Your account is no longer linked with {0}.", SharedSocialUtils.GetSocialName(SocialType)), NotificationBoxStyle.None);
        onSuccess?.Invoke();
    }

    protected void OnError(string reason) => onError?.Invoke(reason);
}
