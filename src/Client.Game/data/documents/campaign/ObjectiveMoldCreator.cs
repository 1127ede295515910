using Zorvikar.Client.Data.Model.Campaign;

namespace Zorvikar.Client.Data.Documents.Campaign;

/// <summary>Makes "objective" documents and turns them into <see cref="Objective"/> objects.</summary>
public sealed class ObjectiveMoldCreator : MoldCreator<ObjectiveMold>
{
    public ObjectiveMoldCreator()
        : base("objective")
    {
    }

    public override ObjectiveMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Objective?)(ObjectiveMold?)mold;
}
