using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Asks for the one-time code of a sign-in on a computer ("/player/thirdparty_code") and the page where the
/// player finishes it; the server pushes "player_third_party" with the same code once the sign-in is done.
/// </summary>
public class ThirdPartyCodeTask : BaseTask
{
    private readonly Player? currentPlayer;
    private readonly SocialLinkType socialType;

    public ThirdPartyCodeTask(Player? currentPlayer, SocialLinkType socialType)
    {
        this.currentPlayer = currentPlayer;
        this.socialType = socialType;
    }

    /// <summary>The code and the page, with the task as sender.</summary>
    public event EventHandler<AccountEventThirdPartyCodeArgs>? CodeResultEvent;

    /// <summary>The reply's member that names the sign-in page of a link type; none for a type without one.</summary>
    public static string? UrlMember(SocialLinkType socialType) => socialType switch
    {
        SocialLinkType.FacebookMobile or SocialLinkType.FacebookStandalone or SocialLinkType.FacebookCloud => "facebook_url",
        SocialLinkType.GooglePlayMobile or SocialLinkType.GooglePlayStandalone => "google_url",
        SocialLinkType.Steam => "steam_url",
        SocialLinkType.Epic => "epic_url",
        _ => null,
    };

    public override bool Validate() => currentPlayer != null;

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand() => new(CommandInterface.Player + "thirdparty_code", string.Empty);

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (request.JsonData.Get("data") is not { } data)
        {
            FrameworkLogger.Error("Failed to find [data] in Json");
            return;
        }

        string? code = data["code"].GetString(false);
        string? url = UrlMember(socialType) is { } member ? data[member].GetString(false) : null;
        if (code == null || url == null)
        {
            FrameworkLogger.Error("The sign-in code reply lacks its code or its page for " + socialType);
            return;
        }

        MessageQueue.InvokeGeneric(ref CodeResultEvent, this, new AccountEventThirdPartyCodeArgs(currentPlayer, socialType, code, url));
    }
}
