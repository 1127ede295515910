/*
 * Takes a session's id and its start and end stamps from the mold as they come, without comparing
 * the two stamps; a null mold casts to null instead of throwing.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;

namespace Zorvikar.Client.Data.Model.Players;

/// <summary>The runtime form of a "session" document.</summary>
public class Session : GameData
{
    public Session(SessionMold mold)
        : base(mold)
    {
        Id = mold.id;
        StartTs = mold.start_ts;
        EndTs = mold.end_ts;
    }

    public long Id { get; set; }

    public long StartTs { get; set; }

    public long EndTs { get; set; }

    public static explicit operator Session?(SessionMold? mold) => mold == null ? null : new Session(mold);
}
