/*
 * Collects a currency locally, sends the matching command and undoes the collection if the server
 * refuses. OnExecute brackets the collection with a CollectionSnapshot, which OnRequestFailed
 * reverts; CreateNetCommand goes through CityUid, so a city without a uid can still be named.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Collects one currency from every structure of a city ("/city/collect"), at once on the client; a refusal
/// puts the amounts back. A task without a city or a currency is refused: its command would collect everything.
/// </summary>
public class CollectCurrencyTask : BaseTask
{
    public const string taskCommand = "collect";

    private readonly City? city;
    private readonly string? currencySubtype;
    private CollectionSnapshot? snapshot;

    public CollectCurrencyTask(City? city, string? currencySubtype)
    {
        this.city = city;
        this.currencySubtype = currencySubtype;
    }

    public override bool Validate() =>
        Player.GetCurrentPlayer() is { } player && city != null && !string.IsNullOrEmpty(currencySubtype)
        && SharedResourceCollectUtils.CanCollectResources(player, city, currencySubtype, false);

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player || city == null || currencySubtype == null)
        {
            return false;
        }

        // Must be taken before collecting and stored after it, since the collection changes what
        // the snapshot covers.
        snapshot = CollectionSnapshot.Take(player, city.GetStructures());
        // The player's controller does the collecting when there is one; otherwise the shared rule
        // is applied directly.
        if (player.Controller is { } controller)
        {
            controller.Collect(city, currencySubtype);
        }
        else
        {
            SharedResourceCollectUtils.Collect(player, city, currencySubtype);
        }

        snapshot.Store();
        return true;
    }

    protected override NetCommand? CreateNetCommand()
    {
        if (city == null || currencySubtype == null)
        {
            return null;
        }

        var parameters = new HttpPostParamBuilder();
        CityUid.Add(parameters, city);
        parameters.AddParam("currency_subtype", currencySubtype);
        // The city_uid parameter may hold a placeholder, so Hold attaches a prerequisite for a
        // city without a uid; for other cities the command is returned unchanged.
        return CityUid.Hold(new NetCommand(CommandInterface.City + taskCommand, parameters.ToString(), true), city);
    }

    /// <summary>
    /// The snapshot is null if OnExecute stopped early, and then there is nothing to revert.
    /// </summary>
    protected override void OnRequestFailed(NetCommandRequest request) => snapshot?.Revert();
}
