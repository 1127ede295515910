/*
 * Checks an alliance name by the alliance service's rule and builds the request that asks the
 * server about it. The constructor hands the name to the base class, and both the instance
 * Validate and CreateNetCommand read it back as targetString.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Asks whether an alliance name is taken ("/alliance/check_name").</summary>
public class AllianceCheckNameTask : UniqueStringCheckTask
{
    public const string Verb = "check_name";

    public AllianceCheckNameTask(string allianceName)
        : base(allianceName)
    {
    }

    public override UniqueNameCheckEventType UniqueNameCheckEventType => UniqueNameCheckEventType.AllianceName;

    /// <summary>The name check without a task; false without the alliance service.</summary>
    public static bool Validate(string? name) => SharedPlayerUtils.GetServiceNoErrors<IAllianceService>()?.IsValidName(name) ?? false;

    /// <summary>
    /// Uses the quiet service lookup, so a missing session gives false without a logged error.
    /// </summary>
    public override bool Validate() => Validate(targetString);

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("alliance_name", targetString);
        return new NetCommand(CommandInterface.Alliance + Verb, parameters.ToString());
    }
}
