using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Documents.Alliances;

/// <summary>Makes "alliance_help" documents and turns them into <see cref="AllianceHelp"/> objects.</summary>
public sealed class AllianceHelpMoldCreator : MoldCreator<AllianceHelpMold>
{
    public AllianceHelpMoldCreator()
        : base("alliance_help")
    {
    }

    public override AllianceHelpMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (AllianceHelp?)(AllianceHelpMold?)mold;
}
