/*
 * Sends a player name to the server for a uniqueness check, after testing it locally with the
 * player's own name rule.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Asks whether a player name is taken ("/player/check_name").</summary>
public class PlayerCheckNameTask : UniqueStringCheckTask
{
    public const string Verb = "check_name";

    public PlayerCheckNameTask(string playerName)
        : base(playerName)
    {
    }

    /// <summary>
    /// Marks the result as being about a player name, as opposed to other strings the base class
    /// can check.
    /// </summary>
    public override UniqueNameCheckEventType UniqueNameCheckEventType => UniqueNameCheckEventType.PlayerName;

    /// <summary>The name check without a task.</summary>
    public static bool Validate(string? name) => Player.IsValidName(name);

    /// <summary>
    /// Uses the static overload, so a form checking input early and the task itself apply the same
    /// rule.
    /// </summary>
    public override bool Validate() => Validate(targetString);

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("player_name", targetString);
        return new NetCommand(CommandInterface.Player + Verb, parameters.ToString());
    }
}
