using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Documents.Alliances;

/// <summary>Makes "alliance_invite" documents and turns them into <see cref="AllianceInvite"/> objects.</summary>
public sealed class AllianceInviteMoldCreator : MoldCreator<AllianceInviteMold>
{
    public AllianceInviteMoldCreator()
        : base("alliance_invite")
    {
    }

    public override AllianceInviteMold Create() => new();

    public override object? Convert(JsonGameMold? mold) => (AllianceInvite?)(AllianceInviteMold?)mold;
}
