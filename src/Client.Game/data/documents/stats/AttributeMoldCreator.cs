namespace Zorvikar.Client.Data.Documents.Stats;

/// <summary>Makes "attribute" documents and turns them into <see cref="Zorvikar.Client.Data.Model.Stats.Attribute"/> objects.</summary>
public class AttributeMoldCreator : MoldCreator<AttributeMold>
{
    public AttributeMoldCreator()
        : base("attribute")
    {
    }

    public override AttributeMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Model.Stats.Attribute?)(AttributeMold?)mold;
}
