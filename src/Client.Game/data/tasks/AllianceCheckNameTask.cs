using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Asks whether an alliance name is taken ("/alliance/check_name").</summary>
public class AllianceCheckNameTask : AllianceStringCheckTask
{
    public const string Verb = "check_name";

    public AllianceCheckNameTask(string allianceName)
        : base(allianceName, Verb, "alliance_name")
    {
    }

    public override UniqueNameCheckEventType UniqueNameCheckEventType => UniqueNameCheckEventType.AllianceName;

    /// <summary>The name check without a task; false without the alliance service.</summary>
    public static bool Validate(string? name) => SharedPlayerUtils.GetServiceNoErrors<IAllianceService>()?.IsValidName(name) ?? false;

    public override bool Validate() => Validate(targetString);
}
