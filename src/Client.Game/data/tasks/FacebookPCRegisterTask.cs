using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Links a Facebook account signed in on a computer: the one-time code goes back with the register action.</summary>
public class FacebookPCRegisterTask : FacebookMobileRegisterTask
{
    private readonly string? code;

    public FacebookPCRegisterTask(Player? currentPlayer, string? code)
        : base(currentPlayer, code, SocialLinkType.FacebookStandalone)
    {
        this.code = code;
    }

    protected override NetCommand CreateNetCommand() => ThirdPartyCodeLink.Command(code, ThirdPartyAction.Register);

    protected override void AddParams(HttpPostParamBuilder builder) =>
        throw new NotImplementedException("The sign-in on a computer sends its code with the register action");
}
