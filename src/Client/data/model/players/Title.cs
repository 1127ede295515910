/*
 * Holds a title's name and grant stamp, copied once from the mold when it is built; the cast
 * passes null through, the constructor needs a mold.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;

namespace Zorvikar.Client.Data.Model.Players;

/// <summary>The runtime form of a "title" document.</summary>
public class Title : GameData
{
    public Title(TitleMold mold)
        : base(mold)
    {
        Name = mold.name;
        GrantedTs = mold.granted_ts;
    }

    public string? Name { get; set; }

    public long GrantedTs { get; set; }

    public static explicit operator Title?(TitleMold? mold) => mold == null ? null : new Title(mold);
}
