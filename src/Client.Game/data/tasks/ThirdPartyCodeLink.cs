using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>The command of a sign-in on a computer: its one-time code with the action that registers it.</summary>
internal static class ThirdPartyCodeLink
{
    public static NetCommand Command(string? code, ThirdPartyAction action)
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("thirdparty_code", code);
        parameters.AddParam("thirdparty_action", (int)action);
        return new NetCommand(CommandInterface.Player + "thirdparty_action", parameters.ToString());
    }
}
