using Zorvikar.Client.Data.Model.Buffs;

namespace Zorvikar.Client.Data.Documents.Stats;

/// <summary>Makes "buff" documents and turns them into <see cref="Buff"/> objects.</summary>
public class BuffMoldCreator : MoldCreator<BuffMold>
{
    public BuffMoldCreator()
        : base("buff")
    {
    }

    public override BuffMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Buff?)(BuffMold?)mold;
}
