/*
 * Builds a structure locally first and settles it with the server afterwards. Validate,
 * CreateStructure and CreateNetCommand branch on slotIdentifier in the same way, so the checked,
 * placed and sent positions agree. CreateStructure fills structure, premiumCost and costsTaken,
 * which the later steps read, so OnExecute has to run before the command is created and before a
 * reply is handled. Subclasses hook in through OnPopulateStructure, before the structure joins the
 * city, and AddCustomParams, before the command is sealed.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Places a new structure in a slot or a free cell ("/city/build", "instant_build"): it stands in the city
/// at once, without a uid, and the reply's uid releases the commands that name it meanwhile. A refusal that
/// is no desynchronisation takes it away again, gives back what it took, and fails those commands.
/// </summary>
public abstract class BuildStructureTask : BaseTask
{
    public const string buildCommand = "build";
    public const string instantBuildCommand = "instant_build";

    /// <summary>
    /// May be null: the command then sends 0 as city_uid, and the steps on the city are skipped.
    /// </summary>
    protected readonly City? city;
    protected readonly string structureSubtype;
    /// <summary>
    /// Selects the kind of placement: when it is set the slot is used and x and y stay 0, when it
    /// is null x and y count.
    /// </summary>
    protected readonly ISlotIdentifier? slotIdentifier;
    protected readonly bool instantFinish;
    protected readonly ActionLocation location;
    protected readonly int x;
    protected readonly int y;
    protected Structure? structure;
    /// <summary>
    /// Stays 0 unless instantFinish is set and CreateStructure has run.
    /// </summary>
    protected long premiumCost;
    /// <summary>
    /// What BeginUpgrade reported as taken, kept so that a refusal can hand exactly that list to
    /// CostRefund.
    /// </summary>
    private List<Cost>? costsTaken;

    /// <summary>
    /// The home city is resolved here, at construction, so a later change of the current home does
    /// not move the build.
    /// </summary>
    protected BuildStructureTask(string structureSubtype, ISlotIdentifier slotIdentifier, bool instantFinish, ActionLocation location)
        : this(Player.GetCurrentHome(), structureSubtype, slotIdentifier, instantFinish, location)
    {
    }

    protected BuildStructureTask(City? city, string structureSubtype, ISlotIdentifier slotIdentifier, bool instantFinish, ActionLocation location)
    {
        this.city = city;
        this.structureSubtype = structureSubtype;
        this.slotIdentifier = slotIdentifier;
        this.instantFinish = instantFinish;
        this.location = location;
    }

    protected BuildStructureTask(string structureSubtype, int x, int y, bool instantFinish, ActionLocation location)
        : this(Player.GetCurrentHome(), structureSubtype, x, y, instantFinish, location)
    {
    }

    protected BuildStructureTask(City? city, string structureSubtype, int x, int y, bool instantFinish, ActionLocation location)
    {
        this.city = city;
        this.structureSubtype = structureSubtype;
        this.x = x;
        this.y = y;
        this.instantFinish = instantFinish;
        this.location = location;
    }

    /// <summary>The structure the task placed; none before it ran.</summary>
    public Structure? Structure => structure;

    public long PremiumCost => premiumCost;

    public override bool Validate() =>
        (slotIdentifier != null
            ? SharedStructureUtils.ValidateBuild(city, structureSubtype, slotIdentifier.GetSlotPosition(), instantFinish, true)
            : SharedStructureUtils.ValidateBuild(city, structureSubtype, x, y, instantFinish, true)) == StructureValidationResult.Success;

    /// <summary>Parameters the game adds after the placement.</summary>
    protected abstract void AddCustomParams(HttpPostParamBuilder builder);

    /// <summary>The game's own touches to the structure before it joins the city.</summary>
    protected abstract void OnPopulateStructure();

    protected override bool OnExecute()
    {
        CreateStructure();
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        // The parameters repeat the branch taken in CreateStructure, so that the server places the
        // structure where the client did.
        parameters.AddParam("city_uid", city?.GetUniqueId() ?? 0);
        parameters.AddParam("structure_subtype", structureSubtype);
        if (slotIdentifier != null)
        {
            parameters.AddParam("position", slotIdentifier.GetSlotPosition());
        }
        else
        {
            parameters.AddParam("x", x);
            parameters.AddParam("y", y);
        }

        // Has to come before ToString below, or the subclass's parameters would be missing from
        // the command.
        AddCustomParams(parameters);
        return new NetCommand(CommandInterface.City + (instantFinish ? instantBuildCommand : buildCommand), parameters.ToString());
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        JsonNode? data = request.JsonData.Get("data");
        // structure is null when no mold could be cloned; there is then nothing to give the uid
        // to.
        if (structure == null || data == null)
        {
            return;
        }

        structure.GetUidObject().SetUniqueId(data.Get("uid").GetLong(false));
        // Of the heroes in the reply the first one is used. It starts as a clone of the default
        // hero mold and then gets the server's values; an empty list, a first entry that is no
        // object or a missing mold leaves the structure without it.
        if (data.Get("heroes") is JsonArray { Count: > 0 } heroes && heroes[0] is JsonObject first
            && (Hero?)MoldManager.Get()?.CloneMold<HeroMold>(Hero.DefaultHeroSubtype) is { } hero)
        {
            hero.Name = first.Get("name").GetString(false);
            hero.Icon = first.Get("icon").GetInt(false);
            hero.OwnerUniqueId = first.Get("owner").GetLong(false);
            hero.UniqueIdObject.SetUniqueId(first.Get("uid").GetLong(false));
            structure.AddHero(hero);
            // Raised last, so listeners find the hero complete and already in the structure.
            ModelSession.GetPlayerEvents()?.InvokeHeroEvent(new HeroEventArgs(hero, HeroEventType.Recruited));
        }
    }

    /// <summary>
    /// A structure that already has a uid was confirmed by the server, so it is left standing.
    /// </summary>
    protected override void OnRequestFailed(NetCommandRequest request)
    {
        // A desynchronisation reloads the city from the server; an ordinary refusal is undone here.
        if (request.IsDesynced || structure == null || structure.GetUidObject().HasUniqueId)
        {
            return;
        }

        structure.SetUpgradeTimer(null);
        city?.RemoveStructure(structure);
        if (Player.GetCurrentPlayer() is { } player)
        {
            CostRefund.GiveBack(player, costsTaken);
        }

        // Comes after the removal and the refund, so whoever waits for the uid learns of the
        // failure with the city and the costs already restored.
        structure.GetUidObject().Fail(request.Error);
    }

    private void CreateStructure()
    {
        // Priced for level 1, the level a new structure reaches from 0.
        if (instantFinish)
        {
            premiumCost = SharedUpgradeUtils.GetPremiumCurrencyUpgradeCost(SharedUpgradeUtils.GetStructureLevel(structureSubtype, 1));
        }

        // An instance that is already assigned is kept; otherwise a fresh clone is made, so the
        // shared mold is not altered.
        structure ??= (Structure?)MoldManager.Get()?.CloneMold<StructureMold>(structureSubtype);
        // Leaves before the city or the costs are touched; both reply handlers then return early
        // because structure is null.
        if (structure == null)
        {
            FrameworkLogger.Error("Unable to retrieve clone of mold");
            return;
        }

        if (slotIdentifier != null)
        {
            structure.Position = slotIdentifier.GetSlotPosition();
            structure.Slot = city?.GetSlot(slotIdentifier.GetSlotSubtype());
        }
        else
        {
            structure.SetPosition(x, y);
        }

        // A build is treated as an upgrade from level 0 to level 1, which is why BeginUpgrade can
        // start it below.
        structure.SetLevel(0);
        // A uid at this point would make OnRequestFailed take the structure for a confirmed one.
        // The build is logged and continues.
        if (structure.GetUidObject().HasUniqueId)
        {
            FrameworkLogger.Error("Unique id is already set before the structure is built: " + structure.GetUniqueId());
        }

        OnPopulateStructure();
        city?.AddStructure(structure);
        IPlayerEvents? events = ModelSession.GetPlayerEvents();
        // Announces the structure before the upgrade event below refers to it.
        events?.InvokeStructureEvent(new StructureEventArgs(structure, StructureEventType.StructureInit));
        // The time for the step from level 0, needed just for the event's arguments.
        long upgradeTime = SharedUpgradeUtils.GetStructureUpgradeTimeSeconds(structureSubtype, 0, true);
        costsTaken = SharedUpgradeUtils.BeginUpgrade(structure, instantFinish, true, location, false);
        events?.InvokeStructureEvent(new StructureUpgradeEventArgs(
            structure,
            instantFinish ? StructureEventType.StructureInstantCompleted : StructureEventType.StructureConstructionStarted,
            instantFinish,
            structure.GetLevelAt(1),
            costsTaken,
            upgradeTime));
        // The counter's name carries the subtype: "farm" would count under "built_farm".
        Player.GetCurrentPlayer()?.AdjustCounter("built_" + structureSubtype, 1);
    }
}
