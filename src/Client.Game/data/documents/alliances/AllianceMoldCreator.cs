using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Documents.Alliances;

/// <summary>Makes "alliance" documents and turns them into <see cref="Alliance"/> objects.</summary>
public sealed class AllianceMoldCreator : MoldCreator<AllianceMold>
{
    public AllianceMoldCreator()
        : base("alliance")
    {
    }

    public override AllianceMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (Alliance?)(AllianceMold?)mold;
}
