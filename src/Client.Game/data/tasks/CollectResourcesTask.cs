/*
 * Moves produced resources from structures to the player, with the scope set by the constructor
 * used: one structure, one city, or all the player's cities when both fields stay null. OnExecute
 * takes a snapshot of the scope, collects through the player's controller or, without one, through
 * SharedResourceCollectUtils, and then stores what changed. CreateNetCommand picks its endpoint by
 * the same order of checks, so both sides act on the same scope. OnRequestFailed reverts the
 * snapshot.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Collects what the structures produced: of one structure ("/structure/collect"), of one city
/// ("/city/collect") or of every city ("/player/collect"), at once on the client; a refusal puts the amounts back.
/// </summary>
public class CollectResourcesTask : BaseTask
{
    public const string taskCommand = "collect";

    private readonly City? city;
    private readonly Structure? structure;
    /// <summary>
    /// Stays null until OnExecute has found a player, so a failure without a local collection
    /// reverts nothing.
    /// </summary>
    private CollectionSnapshot? snapshot;

    public CollectResourcesTask()
    {
    }

    public CollectResourcesTask(City city)
    {
        this.city = city;
    }

    public CollectResourcesTask(Structure structure)
    {
        this.structure = structure;
    }

    public override bool Validate()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return false;
        }

        // Room is tested for a single structure only; a collection over a city or over all cities
        // passes as soon as there is a player.
        return structure == null || HasRoomForEverything(player, structure);
    }

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return false;
        }

        // The sequence over all cities is lazy, but Take walks it to the end before anything is
        // collected, so the recorded quantities are those from before the collection.
        IEnumerable<Structure> touched = structure != null ? [structure] : city != null ? city.GetStructures() : player.GetCities().SelectMany(c => c.GetStructures());
        snapshot = CollectionSnapshot.Take(player, touched);
        CorePlayerController? controller = player.Controller;
        if (structure != null)
        {
            _ = controller != null ? controller.Collect(structure) : SharedResourceCollectUtils.Collect(player, structure);
        }
        else if (city != null)
        {
            _ = controller != null ? controller.Collect(city) : SharedResourceCollectUtils.Collect(player, city);
        }
        else
        {
            _ = controller != null ? controller.CollectAll() : SharedResourceCollectUtils.CollectAll(player);
        }

        snapshot.Store();
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        if (structure != null)
        {
            var parameters = new HttpPostParamBuilder();
            StructureUid.Add(parameters, structure);
            return StructureUid.Hold(new NetCommand(CommandInterface.Structure + taskCommand, parameters.ToString(), true), structure);
        }

        if (city != null)
        {
            var parameters = new HttpPostParamBuilder();
            CityUid.Add(parameters, city);
            return CityUid.Hold(new NetCommand(CommandInterface.City + taskCommand, parameters.ToString(), true), city);
        }

        return new NetCommand(CommandInterface.Player + taskCommand, null, true);
    }

    protected override void OnRequestFailed(NetCommandRequest request) => snapshot?.Revert();

    // Every currency the structure holds must find at least one free unit in the player's storage.
    private static bool HasRoomForEverything(Player player, Structure structure)
    {
        var stored = structure.CurrencySet.GetCurrencies();
        if (stored.Count == 0)
        {
            return false;
        }

        // Stays false when no currency has a positive quantity, so a structure whose entries are
        // all at zero is refused just like one without entries.
        bool any = false;
        foreach (var currency in stored)
        {
            if (currency.Quantity <= 0)
            {
                continue;
            }

            // One full currency refuses the whole structure: with a limit of 100, holding 100
            // leaves 0 free and fails, while holding 99 passes even if the structure has more than
            // one unit to give.
            if (player.GetStorageLimit(currency.Subtype) - player.CurrencySet.Quantity(currency.Subtype) < 1)
            {
                return false;
            }

            any = true;
        }

        return any;
    }
}
