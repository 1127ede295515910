using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Services;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>
/// One attempt to link the player's account with an outside account. The provider's own sign-in ends in a register
/// task; from its answer on this base settles the rest: the other player who may own the outside account, the
/// player's choice between the two, the server's answer to it, the boxes the player sees and the account events.
/// The attempt ends in exactly one of its callbacks, or in a restart into the other player.
/// </summary>
public abstract class SocialLinker
{
    public const string LinkSuccessTitleTag = "account_link_success";
    public const string LinkConnectedTag = "social_link_connected";

    private readonly Action? onSuccess;
    private readonly Action<string>? onError;
    private readonly Action? onCancel;
    private CorePlayerEvents? listened;
    private bool ended;

    protected SocialLinker(Action? onSuccess, Action<string>? onError, Action? onCancel)
    {
        this.onSuccess = onSuccess;
        this.onError = onError;
        this.onCancel = onCancel;
    }

    public abstract SocialLinkType SocialType { get; }

    /// <summary>Whether one of the callbacks has ended the attempt.</summary>
    public bool IsEnded => ended;

    protected Player? currentPlayer { get; private set; }

    public void Start(Player? player)
    {
        if (player == null)
        {
            FrameworkLogger.Error("Player is null in social linker");
            OnError("Player is null in social linker");
            return;
        }

        currentPlayer = player;
        OnStart();
    }

    /// <summary>The provider's sign-in; it ends in a register task bound to the two handlers below, or in a callback.</summary>
    protected abstract void OnStart();

    /// <summary>Binds a register task to this attempt and runs it; false when it did not start.</summary>
    protected bool RunRegisterTask(ThirdPartyRegisterTask task)
    {
        task.RegisterResultEvent += OnRegisterResult;
        task.RequestFailedEvent += OnRequestFailed;
        return task.Execute();
    }

    protected virtual void OnRegisterResult(object? sender, AccountEventRegisterArgs args)
    {
        FrameworkLogger.Message(GetType().Name + ".OnRegisterResult() [action=" + args.Action + ", socialType=" + SocialType
            + ", hasExistingPlayer=" + args.HasExistingPlayer + ", linked=" + args.IsLinked + "]");
        if (!args.HasExistingPlayer)
        {
            OnAccountConnected();
            return;
        }

        if (listened == null)
        {
            CorePlayerEvents.HandlePlayerEvents(events =>
            {
                listened = events;
                events.AccountEvent += OnAccountEvent;
            });
        }

        SharedPlayerUtils.GetServiceNoErrors<ISocialService>()?.UseRemoteCharacterOption(args, SocialType, true, true);
    }

    protected virtual void OnRequestFailed(object? sender, TaskEventArgs e)
    {
        if (sender is not NetCommandRequest request || request.Error == Error.RetryRequest)
        {
            return;
        }

        string line = GetType().Name + ".OnRequestFailed() [error=" + request.Error + "]";
        if (!ErrorUtils.IsClientSafeError(request.Error))
        {
            string desync = GetType().Name + ".OnRequestFailed() Probable desync error: " + request.Error;
            QuvLogger.Log(desync, LogLevel.Error, QuvCategory.Social);
            FrameworkLogger.Error(desync);
            return;
        }

        FrameworkLogger.Error(line);
        QuvLogger.Log(line, LogLevel.Error, QuvCategory.Social);
        SocialLinkBoxes.ShowError(request.Error);
        OnError(line);
    }

    protected virtual void OnAccountConnected()
    {
        SocialLinkBoxes.Show(SocialLinkBoxes.Text(LinkSuccessTitleTag, "Account linked"),
            SocialLinkBoxes.Text(LinkConnectedTag, "Your account is now linked with {0}.", SharedSocialUtils.GetSocialName(SocialType)), NotificationBoxStyle.Success);
        OnSuccess();
        RaiseLinkSuccess();
    }

    /// <summary>Tells the player's listeners that the link is made.</summary>
    protected void RaiseLinkSuccess()
    {
        if (ModelSession.GetPlayerEvents() is { } events && currentPlayer != null)
        {
            events.InvokeAccountEvent(new AccountEventArgs(currentPlayer, AccountEventType.LinkSuccess, SocialType));
        }
    }

    protected virtual void OnAccountExistingPlayerEvent(AccountEventExistingPlayerArgs e) =>
        SharedSocialUtils.DoThirdPartyActionTask(e, OnThirdPartyActionResult, OnRequestFailed);

    protected virtual void OnThirdPartyActionResult(object? sender, AccountEventRegisterArgs args)
    {
        FrameworkLogger.Message(GetType().Name + ".OnThirdPartyActionResult() [socialType=" + SocialType + ", action=" + args.Action + "]");
        switch (args.Action)
        {
            case ThirdPartyAction.MoveId:
                OnAccountConnected();
                break;
            case ThirdPartyAction.MoveDevice:
                AnalyticsEventsManager analytics = AnalyticsEventsManager.Get();
                if (Player.GetCurrentPlayer() is { } player && player.GetDeviceCount() <= 1)
                {
                    analytics.SendAccountNoDevice();
                }

                analytics.ResetStates();
                Cleanup();
                ended = true;
                (GameClient.GetManager() as GameManager)?.RestartGame();
                break;
            default:
                FrameworkLogger.Error("Unhandled action [" + args.Action + "]");
                break;
        }
    }

    /// <summary>What a provider's attempt lets go of when it ends, beyond the account event.</summary>
    protected virtual void AdditionalCleanup()
    {
    }

    protected void OnSuccess() => End(onSuccess);

    protected void OnError(string reason)
    {
        if (ended)
        {
            return;
        }

        ended = true;
        Cleanup();
        onError?.Invoke(reason);
    }

    protected void OnCancel() => End(onCancel);

    private void End(Action? callback)
    {
        if (ended)
        {
            return;
        }

        ended = true;
        Cleanup();
        callback?.Invoke();
    }

    private void OnAccountEvent(object? sender, AccountEventArgs e)
    {
        if (e.SocialType != SocialType || e.EventType != AccountEventType.ExistingPlayer || e is not AccountEventExistingPlayerArgs choice)
        {
            return;
        }

        // The pop-up closed without a choice: the attempt ends as cancelled instead of leaving its button waiting.
        if (choice.Action == ThirdPartyAction.Register)
        {
            OnCancel();
            return;
        }

        OnAccountExistingPlayerEvent(choice);
    }

    private void Cleanup()
    {
        if (listened != null)
        {
            listened.AccountEvent -= OnAccountEvent;
            listened = null;
        }

        AdditionalCleanup();
    }
}
