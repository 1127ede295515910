/*
 * Ties the "alliance_permission" type name to its document class, giving out blank documents to
 * fill and converting filled ones.
 */
using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Documents.Alliances;

/// <summary>Makes "alliance_permission" documents and turns them into <see cref="AlliancePermission"/> objects.</summary>
public sealed class AlliancePermissionMoldCreator : MoldCreator<AlliancePermissionMold>
{
    public AlliancePermissionMoldCreator()
        : base("alliance_permission")
    {
    }

    public override AlliancePermissionMold Create() => new();

    /// <summary>
    /// Null passes the inner cast, but a document of another type throws InvalidCastException.
    /// </summary>
    public override object? Convert(JsonGameMold? mold) => (AlliancePermission?)(AlliancePermissionMold?)mold;
}
