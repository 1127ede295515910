/*
 * Gives an alliance permission its name, copied from the mold and possibly null. The explicit cast
 * is the route for a mold that may be absent, since it returns null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;

namespace Zorvikar.Client.Data.Model.Alliances;

/// <summary>The runtime form of an "alliance_permission" document.</summary>
public class AlliancePermission : GameData
{
    public AlliancePermission(AlliancePermissionMold mold)
        : base(mold)
    {
        Name = mold.name;
    }

    public string? Name { get; set; }

    public static explicit operator AlliancePermission?(AlliancePermissionMold? mold) => mold == null ? null : new AlliancePermission(mold);
}
