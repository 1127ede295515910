/*
 * Checks an alliance tag by the alliance service's rule and builds the request that asks the
 * server about it. It mirrors AllianceCheckNameTask, differing in the verb, the event type, the
 * rule and the posted parameter.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Asks whether an alliance tag is taken ("/alliance/check_tag").</summary>
public class AllianceCheckTagTask : UniqueStringCheckTask
{
    public const string Verb = "check_tag";

    public AllianceCheckTagTask(string allianceTag)
        : base(allianceTag)
    {
    }

    public override UniqueNameCheckEventType UniqueNameCheckEventType => UniqueNameCheckEventType.AllianceTag;

    /// <summary>The tag check without a task; false without the alliance service.</summary>
    public static bool Validate(string? tag) => SharedPlayerUtils.GetServiceNoErrors<IAllianceService>()?.IsValidTag(tag) ?? false;

    /// <summary>
    /// Applies the static rule to the tag given to the constructor; a missing session gives false
    /// without a logged error.
    /// </summary>
    public override bool Validate() => Validate(targetString);

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("alliance_tag", targetString);
        return new NetCommand(CommandInterface.Alliance + Verb, parameters.ToString());
    }
}
