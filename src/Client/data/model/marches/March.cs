using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Marches;

/// <summary>A march on the world map: its intent and stage, where it comes from and goes to, the hero and carriers it takes, and its owner.</summary>
public partial class March : GameData
{
    private readonly List<AssignedCarrier> carriers;
    private readonly List<Unit> units;

    /// <summary>A new march of that document kind, carrying nothing yet.</summary>
    public March(string type, string? subtype)
        : base(type, subtype)
    {
        carriers = [];
        units = [];
    }

    public March(MarchMold mold)
        : base(mold)
    {
        Id = mold.id;
        Intent = (MarchIntent)mold.intent;
        Stage = (MarchStage)mold.stage;
        StartX = mold.start_x;
        StartY = mold.start_y;
        DestinationX = mold.destination_x;
        DestinationY = mold.destination_y;
        StageStartTime = mold.stage_start_ts;
        StageCompleteTime = mold.stage_complete_ts;
        Recalled = mold.recalled;
        Hero = (Hero?)mold.hero;
        carriers = new List<AssignedCarrier>(mold.carriers?.Length ?? 0);
        CopyArrayToList(mold.carriers, carriers);
        units = new List<Unit>(mold.units?.Length ?? 0);
        CopyArrayToList(mold.units, units);
        Location = (Location?)mold._location;
    }

    /// <summary>The owner's local id of the march.</summary>
    public long Id { get; set; }

    public MarchIntent Intent { get; set; }

    public MarchStage Stage { get; set; }

    public int StartX { get; set; }

    public int StartY { get; set; }

    public int DestinationX { get; set; }

    public int DestinationY { get; set; }

    public long StageStartTime { get; set; }

    public long StageCompleteTime { get; set; }

    public bool Recalled { get; set; }

    public Hero? Hero { get; set; }

    /// <summary>The location the march is gathering from; none for a march that gathers nothing.</summary>
    public Location? Location { get; set; }

    /// <summary>The player the march belongs to; none until it is given to one.</summary>
    public Player? Owner { get; set; }

    public static explicit operator March?(MarchMold? mold) => mold == null ? null : new March(mold);

    public bool HasHero() => Hero != null;

    public bool HasCarrier(long carrierId) => carriers.Exists(carrier => carrier.Id == carrierId);

    /// <summary>Every carrier assigned to the march.</summary>
    public List<AssignedCarrier> GetAllAssignedCarriers() => carriers;

    /// <summary>The units the march takes with it.</summary>
    public List<Unit> GetUnits() => units;

    /// <summary>The current stage has run its time.</summary>
    public bool IsStageComplete() => TimerManager.GetServerTimeSeconds() >= StageCompleteTime;

    /// <summary>A staged march sets out.</summary>
    public void Start()
    {
        if (Stage == MarchStage.Staging)
        {
            Stage = MarchStage.Marching;
        }
    }

    /// <summary>The march turns back home.</summary>
    public void Recall() => Stage = MarchStage.Returning;

    /// <summary>The player calls a moving march back.</summary>
    public void RecallByPlayer(bool recalled)
    {
        Recalled = recalled;
        Recall();
    }
}
