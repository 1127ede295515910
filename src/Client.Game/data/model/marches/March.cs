using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Data.Model.Marches;

/// <summary>A march on the world map: its intent and stage, where it comes from and goes to, the hero, troops, carriers and goods it takes, and its owner.</summary>
public partial class March : GameData, IPowerContributor, IDeployableMarch
{
    private readonly List<AssignedCarrier> carriers;
    private readonly List<Unit> units;
    private readonly List<Currency> currencies;
    private readonly List<GridNode> intersects;
    private readonly List<UnitGroup> unitGroups;

    /// <summary>A new march of that document kind, carrying nothing yet.</summary>
    public March(string type, string? subtype)
        : base(type, subtype)
    {
        carriers = [];
        units = [];
        currencies = [];
        intersects = [];
        unitGroups = [];
    }

    public March(MarchMold mold)
        : base(mold)
    {
        Id = mold.id;
        Hidden = mold.hidden;
        Intent = (MarchIntent)mold.intent;
        Stage = (MarchStage)mold.stage;
        StartX = mold.start_x;
        StartY = mold.start_y;
        DestinationX = mold.destination_x;
        DestinationY = mold.destination_y;
        ChainAttack = mold.chain_attack;
        DestinationName = mold.destination_name;
        DestinationSubtype = mold.destination_subtype;
        DestinationPlayerIcon = mold.destination_player_icon;
        StageStartTime = mold.stage_start_ts;
        StageCompleteTime = mold.stage_complete_ts;
        FreeRecall = mold.free_recall;
        Recalled = mold.recalled;
        failed = mold.failed;
        Hero = (Hero?)mold.hero;
        AllianceUid = mold.alliance;
        GatherModifier = mold.gather_modifier;
        NetworkAllianceName = mold._alliance_name;
        NetworkAllianceTag = mold._alliance_tag;
        Outcome = mold.outcome;
        Location = (Location?)mold._location;
        currencies = Converted<CurrencyMold, Currency>(mold.currencies);
        units = Converted<UnitMold, Unit>(mold.units);
        intersects = Converted<GridNodeMold, GridNode>(mold.intersects);
        unitGroups = Converted<UnitGroupMold, UnitGroup>(mold.unit_groups);
        carriers = Converted<AssignedCarrierMold, AssignedCarrier>(mold.carriers);
    }

    /// <summary>The owner's local id of the march.</summary>
    public long Id { get; set; }

    public MarchIntent Intent { get; set; }

    public MarchStage Stage { get; set; }

    public int StartX { get; set; }

    public int StartY { get; set; }

    public int DestinationX { get; set; }

    public int DestinationY { get; set; }

    /// <summary>How many attacks a hunt march chains.</summary>
    public int ChainAttack { get; set; }

    public string? DestinationName { get; set; }

    public string? DestinationSubtype { get; set; }

    public int DestinationPlayerIcon { get; set; }

    public long StageStartTime { get; set; }

    public long StageCompleteTime { get; set; }

    /// <summary>The server's recall flag.</summary>
    public bool Recalled { get; set; }

    /// <summary>A hidden march is not drawn on the world map.</summary>
    public bool Hidden { get; set; }

    /// <summary>The march may be recalled without a recall item.</summary>
    public bool FreeRecall { get; set; }

    public long AllianceUid { get; set; }

    /// <summary>The gather-rate modifier the server fixed for this march.</summary>
    public double GatherModifier { get; set; }

    /// <summary>The outcome code the server reported; kept as it came.</summary>
    public int Outcome { get; set; }

    /// <summary>The owner's alliance name as the server reports it for another player's march.</summary>
    public string? NetworkAllianceName { get; }

    public string? NetworkAllianceTag { get; }

    public Hero? Hero { get; set; }

    /// <summary>The location at the destination; none for a march that goes to none.</summary>
    public Location? Location { get; set; }

    /// <summary>The player the march belongs to; none until it is given to one.</summary>
    public Player? Owner { get; set; }

    public static explicit operator March?(MarchMold? mold) => mold == null ? null : new March(mold);

    public bool HasHero() => Hero != null;

    /// <summary>Every carrier assigned to the march.</summary>
    public List<AssignedCarrier> GetAllAssignedCarriers() => carriers;

    /// <summary>The units the march takes with it.</summary>
    public List<Unit> GetUnits() => units;

    /// <summary>The goods it carries: loot, deliveries, resources to hand back.</summary>
    public List<Currency> GetCurrencies() => currencies;

    /// <summary>The map grids the path crosses, as the server sent them.</summary>
    public List<GridNode> GetIntersects() => intersects;

    /// <summary>One group of units per rally member.</summary>
    public List<UnitGroup> GetUnitGroups() => unitGroups;

    private static List<TModel> Converted<TMold, TModel>(TMold?[]? molds)
        where TMold : JsonGameMold
        where TModel : class
    {
        var list = new List<TModel>(molds?.Length ?? 0);
        CopyArrayToList(molds, list);
        return list;
    }
}
