using Zorvikar.Client.Data.Model.Challenges;

namespace Zorvikar.Client.Data.Documents.Challenges;

/// <summary>Makes "challenge_plan" documents and turns them into <see cref="ChallengePlan"/> objects.</summary>
public sealed class ChallengePlanMoldCreator : MoldCreator<ChallengePlanMold>
{
    public ChallengePlanMoldCreator()
        : base("challenge_plan")
    {
    }

    public override ChallengePlanMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (ChallengePlan?)(ChallengePlanMold?)mold;
}
