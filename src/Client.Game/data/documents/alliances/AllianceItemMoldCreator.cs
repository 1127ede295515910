using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Documents.Alliances;

/// <summary>Makes "alliance_item" documents and turns them into <see cref="AllianceItem"/> objects.</summary>
public sealed class AllianceItemMoldCreator : MoldCreator<AllianceItemMold>
{
    public AllianceItemMoldCreator()
        : base("alliance_item")
    {
    }

    public override AllianceItemMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (AllianceItem?)(AllianceItemMold?)mold;
}
