using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Ui.Presentation.Utils;

namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>
/// A link made with a sign-in on a computer: the server gives a one-time code and the page where the player
/// signs in, which opens in the browser; when the server pushes the same code back the sign-in is done and the
/// code is registered.
/// </summary>
public abstract class DesktopCodeLinker : SocialLinker
{
    private NetworkEventHandler? events;
    private Player? player;
    private string? code;

    protected DesktopCodeLinker(SocialLinkType linkType, Action onSuccess, Action<string> onError, Action onCancel)
        : base(onSuccess, onError, onCancel)
    {
        LinkType = linkType;
    }

    public SocialLinkType LinkType { get; }

    public override SocialLinkType SocialType => LinkType;

    /// <summary>The page of the sign-in once the server has given it.</summary>
    public string? SignInPage { get; private set; }

    /// <summary>Asks for the code and listens for the server's word that the sign-in is done; false when the ask was refused at once.</summary>
    public bool Link(Player currentPlayer, NetworkEventHandler networkEvents)
    {
        ArgumentNullException.ThrowIfNull(currentPlayer);
        ArgumentNullException.ThrowIfNull(networkEvents);
        Stop();
        player = currentPlayer;
        events = networkEvents;
        var task = new ThirdPartyCodeTask(currentPlayer, LinkType);
        task.CodeResultEvent += OnCode;
        task.RequestFailedEvent += OnRequestFailed;
        events.NetworkEvents += OnNetworkEvent;
        if (!task.Execute())
        {
            OnError("the sign-in code could not be asked for");
            return false;
        }

        return true;
    }

    protected override void OnStart()
    {
        if (GameClient.GetManager()?.GetPlayerSession()?.GetNetworkEventHandler() is not { } networkEvents)
        {
            OnError("no game session to hear the sign-in");
            return;
        }

        Link(currentPlayer!, networkEvents);
    }

    protected override void AdditionalCleanup() => Stop();

    /// <summary>The register task that sends the finished sign-in's code.</summary>
    protected abstract ThirdPartyRegisterTask CreateRegisterTask(Player currentPlayer, string signInCode);

    private void OnCode(object? sender, AccountEventThirdPartyCodeArgs args)
    {
        code = args.ThirdPartyCode;
        SignInPage = args.TargetUrl;
        WebPageOpener.Open(args.TargetUrl);
    }

    private void OnNetworkEvent(object? sender, AbstractNetworkEvent pushed)
    {
        if (pushed is not NetworkPlayerThirdPartyEvent { code: { } pushedCode } || player == null)
        {
            return;
        }

        // The push may come before the code's reply has been read: the pushed code is the one to register then.
        if (code != null && !string.Equals(code, pushedCode, StringComparison.Ordinal))
        {
            return;
        }

        Player linking = player;
        Stop();
        if (!RunRegisterTask(CreateRegisterTask(linking, pushedCode)))
        {
            OnError("the link could not be sent");
        }
    }

    private void Stop()
    {
        if (events != null)
        {
            events.NetworkEvents -= OnNetworkEvent;
        }

        events = null;
        player = null;
        code = null;
    }
}
