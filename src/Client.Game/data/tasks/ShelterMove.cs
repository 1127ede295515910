using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Moves troops into or out of the shelter ("/structure/shelter_multi", "unshelter_multi"). Nothing moves
/// before the server accepts; a refusal out of step with the server is explained to the player.
/// </summary>
public abstract class ShelterMove : BaseTask
{
    protected readonly Structure structure;
    protected readonly List<Unit> units;

    protected ShelterMove(Structure structure, List<Unit> units)
    {
        this.structure = structure;
        this.units = units;
    }

    /// <summary>
    /// Troops asked for, none more than the stack of its subtype in the source holds. A subtype the source has
    /// no stack of is left for the server to judge.
    /// </summary>
    public override bool Validate()
    {
        if (units.Count == 0)
        {
            return false;
        }

        IReadOnlyList<Unit> source = Source();
        return units.TrueForAll(unit => !source.Any(held => string.Equals(held.Subtype, unit.Subtype, StringComparison.Ordinal) && held.Quantity < unit.Quantity));
    }

    protected override bool OnExecute() => true;

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        if (request.Error == Error.Sync && SharedPlayerUtils.GetServiceNoErrors<INotificationBoxService>() is { } boxes
            && SharedPlayerUtils.GetServiceNoErrors<IUnitService>() is { } unitService)
        {
            boxes.ShowError(SyncErrorMessage(unitService), NotificationBoxResult.Ok);
        }
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        StructureUid.Add(parameters, structure);
        foreach (var unit in units)
        {
            parameters.AddParam("unit_subtypes[]", unit.Subtype);
            parameters.AddParam("unit_quantities[]", unit.Quantity);
        }

        return StructureUid.Hold(new NetCommand(CommandInterface.Structure + Verb, parameters.ToString(), true), structure);
    }

    protected abstract string Verb { get; }

    /// <summary>Where the troops come from.</summary>
    protected abstract IReadOnlyList<Unit> Source();

    protected abstract string SyncErrorMessage(IUnitService unitService);

    protected static City? Home() => Player.GetCurrentHome();
}
