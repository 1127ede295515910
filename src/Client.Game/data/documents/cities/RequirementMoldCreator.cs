using Zorvikar.Client.Data.Model.Costs;

namespace Zorvikar.Client.Data.Documents.Cities;

/// <summary>Makes "requirement" documents and turns them into <see cref="Requirement"/> objects.</summary>
public class RequirementMoldCreator : MoldCreator<RequirementMold>
{
    public RequirementMoldCreator()
        : base("requirement")
    {
    }

    public override RequirementMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Requirement?)(RequirementMold?)mold;
}
