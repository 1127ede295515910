using Zorvikar.Client.Data.Model.Researches;

namespace Zorvikar.Client.Data.Documents.Researches;

/// <summary>Makes "research" documents and turns them into <see cref="Research"/> objects.</summary>
public class ResearchMoldCreator : MoldCreator<ResearchMold>
{
    public ResearchMoldCreator()
        : base("research")
    {
    }

    public override ResearchMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Research?)(ResearchMold?)mold;
}
