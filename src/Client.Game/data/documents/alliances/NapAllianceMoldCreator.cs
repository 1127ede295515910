using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Documents.Alliances;

/// <summary>Makes "nap_alliance" documents and turns them into <see cref="NapAlliance"/> objects.</summary>
public sealed class NapAllianceMoldCreator : MoldCreator<NapAllianceMold>
{
    public NapAllianceMoldCreator()
        : base("nap_alliance")
    {
    }

    public override NapAllianceMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (NapAlliance?)(NapAllianceMold?)mold;
}
