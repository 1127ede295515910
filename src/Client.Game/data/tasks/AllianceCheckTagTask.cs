using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Asks whether an alliance tag is taken ("/alliance/check_tag").</summary>
public class AllianceCheckTagTask : AllianceStringCheckTask
{
    public const string Verb = "check_tag";

    public AllianceCheckTagTask(string allianceTag)
        : base(allianceTag, Verb, "alliance_tag")
    {
    }

    public override UniqueNameCheckEventType UniqueNameCheckEventType => UniqueNameCheckEventType.AllianceTag;

    /// <summary>The tag check without a task; false without the alliance service.</summary>
    public static bool Validate(string? tag) => SharedPlayerUtils.GetServiceNoErrors<IAllianceService>()?.IsValidTag(tag) ?? false;

    public override bool Validate() => Validate(targetString);
}
