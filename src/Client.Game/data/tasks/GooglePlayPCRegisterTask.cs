using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Links the game services signed in on a computer: the one-time code goes back with the register action.</summary>
public class GooglePlayPCRegisterTask : GooglePlayRegisterTask
{
    private readonly string? code;

    public GooglePlayPCRegisterTask(Player? currentPlayer, string? code)
        : base(currentPlayer, SocialLinkType.GooglePlayStandalone)
    {
        this.code = code;
    }

    protected override bool AdditionalValidation() => !string.IsNullOrEmpty(code);

    protected override NetCommand CreateNetCommand() => ThirdPartyCodeLink.Command(code, ThirdPartyAction.Register);

    protected override void AddParams(HttpPostParamBuilder builder)
    {
    }
}
