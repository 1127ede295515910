/*
 * Applies an upgrade to an ally's structure in the local model and builds the alliance command
 * that reports it. StartUpgradeTask reads the level before it upgrades, and CreateNetCommand sends
 * that stored level, so it relies on StartUpgradeTask having run first. The constructor passes
 * true to UpgradeTask, which makes each of these upgrades an instant one.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Raises an ally's outpost structure by a level at once, paid by the current player ("/alliance/instant_structure").</summary>
public class UpgradeAllyStructureTask : UpgradeTask
{
    public const string AllyUpgradeCommand = "upgrade_structure";
    public const string AllyInstantCommand = "instant_structure";

    private readonly City? city;
    private readonly Structure structure;
    private readonly long targetPlayerUid;
    private readonly ActionLocation location;
    private int currentLevel;

    public UpgradeAllyStructureTask(Structure structure, long targetPlayerUid, ActionLocation location)
        : base(true)
    {
        this.structure = structure;
        city = structure.City;
        this.targetPlayerUid = targetPlayerUid;
        this.location = location;
    }

    public int CurrentLevel => currentLevel;

    /// <summary>
    /// The comparison with false makes a missing manager or handler fail validation too, since null
    /// is not equal to false. An instant alliance upgrade that the command handler already contains
    /// also blocks a new one.
    /// </summary>
    public override bool Validate() =>
        GameClient.GetManager()?.GetNetworkHandler()?.GetCommandHandler()?.ContainsCommand(CommandInterface.Alliance + AllyInstantCommand) == false
        && SharedStructureUtils.ValidateUpgrade(city, structure, true, true, false, false) == StructureValidationResult.Success;

    protected override string GetInterface() => CommandInterface.Alliance;

    protected override bool StartUpgradeTask()
    {
        // Read before AllyUpgrade, so the command names the level being left.
        currentLevel = structure.GetLevel();
        OutpostUpgradeCounters.Count(Model.Players.Player.GetCurrentPlayer(), structure.Subtype);
        SharedUpgradeUtils.AllyUpgrade(structure, location);
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("target_uid", targetPlayerUid);
        StructureUid.Add(parameters, structure);
        if (CommandEnvironment.SendsCurrentLevel(false))
        {
            parameters.AddParam("current_level", currentLevel);
        }

        // These verbs differ from the ones GetCommandString in UpgradeTask would give, so the
        // command is put together here. As instantUpgrade is true for this class, the instant verb
        // is the one chosen.
        string verb = instantUpgrade ? AllyInstantCommand : AllyUpgradeCommand;
        return StructureUid.Hold(new NetCommand(GetInterface() + verb, parameters.ToString(), true), structure);
    }
}
