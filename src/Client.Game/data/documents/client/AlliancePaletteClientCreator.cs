namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Makes "alliance_palette" client documents, which never become runtime objects.</summary>
public sealed class AlliancePaletteClientCreator : MoldCreator<AlliancePaletteClient>
{
    public AlliancePaletteClientCreator()
        : base("alliance_palette")
    {
    }

    public override AlliancePaletteClient Create() => new();

    public override object? Convert(JsonGameMold? mold) => null;
}
