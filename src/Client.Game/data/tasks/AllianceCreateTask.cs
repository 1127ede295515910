/*
 * Founds an alliance and makes the player its leader. Validate checks the name, tag, language and
 * premium balance, but the model is left alone until the reply brings a uid. OnRequestReceived
 * then builds the alliance, joins the player to it, takes the cost, puts the alliance in the
 * session's cache and raises the Create event last, so listeners find the finished state.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Founds an alliance led by the player ("/alliance/create"). Nothing changes until the server has answered
/// with the new uid: then the player joins it as leader and pays the premium cost.
/// </summary>
public class AllianceCreateTask : BaseTask
{
    public const string Verb = "create";
    public const string MaxMembersStat = "alliance_max_members";
    public const string JoinedCounter = "alliances_joined";

    private readonly string? allianceTag;
    private readonly string? allianceName;
    private readonly string? allianceLanguage;
    private readonly AllianceStatus status;
    private readonly int icon;
    /// <summary>
    /// Stays null until a reply with a usable uid has arrived, so a null after completion means
    /// that no alliance was made.
    /// </summary>
    private Alliance? alliance;

    /// <summary>
    /// Leaves the language out: none is sent to the server, and the local alliance takes the
    /// player's own.
    /// </summary>
    public AllianceCreateTask(string? allianceTag, string? allianceName, AllianceStatus status, int icon)
        : this(allianceTag, allianceName, null, status, icon)
    {
    }

    public AllianceCreateTask(string? allianceTag, string? allianceName, string? allianceLanguage, AllianceStatus status, int icon)
    {
        this.allianceTag = allianceTag;
        this.allianceName = allianceName;
        this.allianceLanguage = allianceLanguage;
        this.status = status;
        this.icon = icon;
    }

    /// <summary>The alliance made from the reply; none before it.</summary>
    public Alliance? Alliance => alliance;

    /// <summary>
    /// Cheap refusals come first: a player already in an alliance, or a bad name or tag, never
    /// reaches the cost check. A missing service counts as a refusal.
    /// </summary>
    public override bool Validate()
    {
        if (Player.GetCurrentPlayer() is not { } player || player.HasAlliance()
            || SharedPlayerUtils.GetServiceNoErrors<IAllianceService>() is not { } alliances
            || !alliances.IsValidName(allianceName) || !alliances.IsValidTag(allianceTag))
        {
            return false;
        }

        // A null language is allowed and skips this check; a given one must be supported.
        if (allianceLanguage != null
            && (SharedPlayerUtils.GetServiceNoErrors<ILanguageService>() is not { } languages || !languages.IsSupportedLanguage(allianceLanguage)))
        {
            return false;
        }

        // This only tests the balance. Nothing is reserved, and the currency is subtracted when
        // the reply arrives.
        return SharedPlayerUtils.GetServiceNoErrors<ICostService>() is { } costs
            && player.CurrencySet.CanSubtract(costs.GetPremiumCurrencySubtype(), alliances.GetAllianceCreateCost());
    }

    // The cost is taken when the server has made the alliance.
    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("alliance_tag", allianceTag);
        parameters.AddParam("alliance_name", allianceName);
        if (allianceLanguage != null)
        {
            parameters.AddParam("alliance_language", allianceLanguage);
        }

        parameters.AddParam("alliance_icon", icon);
        parameters.AddParam("alliance_status", (int)status);
        parameters.AddParam("alliance_description", "...");
        return new NetCommand(CommandInterface.Alliance + Verb, parameters.ToString());
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (request.JsonData.Get("data") is not JsonObject data || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        // The uid must be a JSON number that fits a long; text such as "12" is refused. Without it
        // nothing has been changed yet, so returning here leaves the player as before.
        if (WholeNumber(data.Get("uid")) is not { } uid)
        {
            FrameworkLogger.Error("Unique id not provided in alliance create response.");
            return;
        }

        // The time sits beside "data" at the top of the reply, not inside it; -1 is used when it
        // is missing.
        long created = WholeNumber(request.JsonData.Get("time")) ?? -1;
        // The member limit comes from the player's stat, with 0 when the stat has no value.
        alliance = Alliance.Create(uid, allianceTag, allianceName, allianceLanguage ?? player.Language, player.Power,
            (int)player.GetStatValue(MaxMembersStat, 0), created);
        // The channel is optional, and the alliance keeps its initial value without it.
        if (WholeNumber(data.Get("channel_uid")) is { } channel)
        {
            alliance.Channel = channel;
        }

        alliance.Icon = icon;
        alliance.Status = status;
        alliance.RealmUid = player.HomeRealm;
        // Only logged: the server has already made the alliance, so the join goes on with the
        // realm as it is.
        if (player.HomeRealm < 1)
        {
            FrameworkLogger.Error("Player home realm is not set yet. Cannot create alliance.");
        }

        player.JoinAlliance(alliance, AllianceRank.LeaderRank);
        player.AdjustCounter(JoinedCounter, 1);
        if (SharedPlayerUtils.GetServiceNoErrors<IAllianceService>() is { } alliances && SharedPlayerUtils.GetServiceNoErrors<ICostService>() is { } costs)
        {
            // The cost is read afresh, so the amount subtracted and the challenge points follow
            // the service's value at reply time. Reading it once keeps those two equal.
            int cost = alliances.GetAllianceCreateCost();
            player.CurrencySet.Subtract(costs.GetPremiumCurrencySubtype(), cost);
            player.AddChallengePoints(ChallengePoint.SpendPremiumCurrency, cost, null, null, null, null);
        }

        GameManager.GetPlayerSessionHelper()?.GetAllianceSystemCache()?.AddAlliance(alliance);
        ModelSession.GetPlayerEvents()?.InvokeAllianceEvent(new AllianceEventArgs(alliance, AllianceEventType.Create));
    }

    /// <summary>An int or long; none for anything else or nothing.</summary>
    internal static long? WholeNumber(JsonNode? node) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue(out long number) ? number : null;
}
