/*
 * Creates empty challenge_plan_schedule records and converts filled ones to the model class, with
 * a first cast that throws InvalidCastException for a mold that is not a
 * ChallengePlanScheduleMold.
 */
using Zorvikar.Client.Data.Model.Challenges;

namespace Zorvikar.Client.Data.Documents.Challenges;

/// <summary>Makes "challenge_plan_schedule" documents and turns them into <see cref="ChallengePlanSchedule"/> objects.</summary>
public sealed class ChallengePlanScheduleMoldCreator : MoldCreator<ChallengePlanScheduleMold>
{
    public ChallengePlanScheduleMoldCreator()
        : base("challenge_plan_schedule")
    {
    }

    public override ChallengePlanScheduleMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (ChallengePlanSchedule?)(ChallengePlanScheduleMold?)mold;
}
