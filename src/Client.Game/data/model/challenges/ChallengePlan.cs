using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Challenges;

namespace Zorvikar.Client.Data.Model.Challenges;

/// <summary>A rotation plan of challenges; the client keeps it but does not run it.</summary>
public class ChallengePlan : GameData
{
    private readonly List<ChallengePlanSchedule> schedule;

    public ChallengePlan(string type, string? subtype)
        : base(type, subtype)
    {
        schedule = [];
    }

    public ChallengePlan(ChallengePlanMold mold)
        : base(mold)
    {
        Pvp = mold.pvp;
        Week = mold.week;
        RotationStartTs = mold.rotation_start_ts;
        RealmInitial = mold.realm_initial;
        schedule = new List<ChallengePlanSchedule>(mold.schedule?.Length ?? 0);
        CopyArrayToList(mold.schedule, schedule);
    }

    public bool Pvp { get; set; }

    public int Week { get; set; }

    /// <summary>The start of the rotation in Unix seconds, as the server holds it in 32 bits.</summary>
    public int RotationStartTs { get; set; }

    public bool RealmInitial { get; set; }

    public static explicit operator ChallengePlan?(ChallengePlanMold? mold) => mold == null ? null : new ChallengePlan(mold);

    public List<ChallengePlanSchedule> GetSchedule() => schedule;
}
