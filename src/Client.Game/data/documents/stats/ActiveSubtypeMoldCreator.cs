using Zorvikar.Client.Data.Model.Stats;

namespace Zorvikar.Client.Data.Documents.Stats;

/// <summary>Makes "active_subtype" documents and turns them into <see cref="ActiveSubtype"/> objects.</summary>
public class ActiveSubtypeMoldCreator : MoldCreator<ActiveSubtypeMold>
{
    public ActiveSubtypeMoldCreator()
        : base("active_subtype")
    {
    }

    public override ActiveSubtypeMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (ActiveSubtype?)(ActiveSubtypeMold?)mold;
}
