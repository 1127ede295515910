using Zorvikar.Client.Data.Model.Campaign;

namespace Zorvikar.Client.Data.Documents.Campaign;

/// <summary>Makes "objective_level" documents and turns them into <see cref="ObjectiveLevel"/> objects.</summary>
public sealed class ObjectiveLevelMoldCreator : MoldCreator<ObjectiveLevelMold>
{
    public ObjectiveLevelMoldCreator()
        : base("objective_level")
    {
    }

    public override ObjectiveLevelMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (ObjectiveLevel?)(ObjectiveLevelMold?)mold;
}
