/*
 * Keeps the uid of a realm war with its start and end stamps, copied as given; whether the war is
 * running is not worked out here, and null molds cast to null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;

namespace Zorvikar.Client.Data.Model.Realms;

/// <summary>The runtime form of a "realm_war" document.</summary>
public class RealmWar : GameData
{
    public RealmWar(RealmWarMold mold)
        : base(mold)
    {
        Uid = mold.uid;
        StartTs = mold.start_ts;
        EndTs = mold.end_ts;
    }

    public long Uid { get; set; }

    public long StartTs { get; set; }

    public long EndTs { get; set; }

    public static explicit operator RealmWar?(RealmWarMold? mold) => mold == null ? null : new RealmWar(mold);
}
