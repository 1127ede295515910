using Zorvikar.Client.Data.Model.Researches;

namespace Zorvikar.Client.Data.Documents.Researches;

/// <summary>Makes "research_level" documents and turns them into <see cref="ResearchLevel"/> objects.</summary>
public class ResearchLevelMoldCreator : MoldCreator<ResearchLevelMold>
{
    public ResearchLevelMoldCreator()
        : base("research_level")
    {
    }

    public override ResearchLevelMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (ResearchLevel?)(ResearchLevelMold?)mold;
}
