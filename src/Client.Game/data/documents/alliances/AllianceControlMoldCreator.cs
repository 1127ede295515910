using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Documents.Alliances;

/// <summary>Makes "alliance_control" documents and turns them into <see cref="AllianceControl"/> objects.</summary>
public sealed class AllianceControlMoldCreator : MoldCreator<AllianceControlMold>
{
    public AllianceControlMoldCreator()
        : base("alliance_control")
    {
    }

    public override AllianceControlMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (AllianceControl?)(AllianceControlMold?)mold;
}
