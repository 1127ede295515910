using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;

namespace Zorvikar.Client.Data.Model.Alliances;

/// <summary>Something a rank lets a member do; its subtype is the key the rules test.</summary>
public class AlliancePermission : GameData, INameable
{
    public AlliancePermission(AlliancePermissionMold mold)
        : base(mold)
    {
        Name = mold.name;
    }

    public string? Name { get; set; }

    public static explicit operator AlliancePermission?(AlliancePermissionMold? mold) => mold == null ? null : new AlliancePermission(mold);

    public string? GetName() => Name;
}
