using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Challenges;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Reloads fields of the player's alliance ("/alliance/load" with "fields[]"), or with "alliance_uid" those of
/// another alliance held in the alliance cache, replacing a list only when its contents really changed; the list
/// objects stay the alliance's, cleared and refilled.
/// </summary>
public class AllianceLoadTask : BaseTask
{
    public const string Verb = "load";

    private static readonly ContextLocal<AllianceLoadFieldType[]?> types = new();

    private readonly AllianceLoadFieldType fields;
    private readonly long allianceUid;

    /// <summary>The fields of the player's alliance, or of the alliance of the uid when it is above 0 and not the player's.</summary>
    public AllianceLoadTask(AllianceLoadFieldType fields, long allianceUid = 0)
    {
        this.fields = fields;
        this.allianceUid = allianceUid;
    }

    /// <summary>Whether an element of a reloaded list shows no difference from an existing instance.</summary>
    public delegate bool JsonToInstanceComparison<in T>(JsonNode element, T instance);

    /// <summary>Raised on the main thread with the task as sender.</summary>
    public event EventHandler<AllianceLoadEventArgs>? AllianceFieldLoaded;

    /// <summary>The fields in ascending order, read once.</summary>
    public static IReadOnlyList<AllianceLoadFieldType> Types => types.Value ??= Enum.GetValues<AllianceLoadFieldType>();

    /// <summary>The server's name of the field; none for a value that names no field.</summary>
    public static string? FieldName(AllianceLoadFieldType field) => field switch
    {
        AllianceLoadFieldType.Counters => "counters",
        AllianceLoadFieldType.ChallengePositions => "challenge_positions",
        AllianceLoadFieldType.Power => "_power",
        AllianceLoadFieldType.MemberCount => "_members",
        _ => null,
    };

    /// <summary>Another alliance is reloaded only once the alliance cache holds it: there is nothing to update before.</summary>
    public override bool Validate() =>
        Player.GetCurrentPlayer() is { } player && fields != 0 && Requested().Any()
        && (IsOther(player) ? SharedAllianceUtils.GetAllianceContainer(allianceUid)?.HasAllianceCached() == true : player.HasAlliance());

    protected override bool OnExecute() => true;

    protected override void ClearEvents()
    {
        AllianceFieldLoaded = null;
        base.ClearEvents();
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        if (IsOther(Player.GetCurrentPlayer()))
        {
            parameters.AddParam("alliance_uid", allianceUid);
        }

        foreach (AllianceLoadFieldType field in Requested())
        {
            parameters.AddParam("fields[]", FieldName(field));
        }

        return new NetCommand(CommandInterface.Alliance + Verb, parameters.ToString());
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        Player? player = Player.GetCurrentPlayer();
        Alliance? alliance = IsOther(player) ? SharedAllianceUtils.GetAllianceContainer(allianceUid)?.GetCachedAllianceWithoutLookup() : player?.NetworkAlliance;
        if (alliance == null && !IsOther(player) && player != null && player.HasAlliance())
        {
            alliance = SharedAllianceUtils.GetAllianceContainer(player)?.GetCachedAllianceWithoutLookup();
        }

        if (alliance == null)
        {
            return;
        }

        var result = JsonPath.ResultPath.Get(request.JsonData) as JsonObject;
        var updated = AllianceLoadFieldType.None;
        if (fields.HasFlag(AllianceLoadFieldType.Counters)
            && UpdateList<Counter, CounterMold>(result, "counters", alliance.GetCounters(), (element, counter) => element.Get("quantity").GetLong(false) == counter.Quantity))
        {
            updated |= AllianceLoadFieldType.Counters;
        }

        if (fields.HasFlag(AllianceLoadFieldType.ChallengePositions)
            && UpdateList<ChallengePosition, ChallengePositionMold>(result, "challenge_positions", alliance.GetChallengePositions(), SamePosition))
        {
            updated |= AllianceLoadFieldType.ChallengePositions;
        }

        if (fields.HasFlag(AllianceLoadFieldType.Power) && AllianceCreateTask.WholeNumber(result?.Get("_power")) is { } power && power != alliance.NetworkPower)
        {
            alliance.NetworkPower = power;
            updated |= AllianceLoadFieldType.Power;
        }

        if (fields.HasFlag(AllianceLoadFieldType.MemberCount) && AllianceCreateTask.WholeNumber(result?.Get("_members")) is { } members && members != alliance.NetworkMemberCount)
        {
            alliance.NetworkMemberCount = (int)members;
            updated |= AllianceLoadFieldType.MemberCount;
        }

        var args = new AllianceLoadEventArgs(alliance, fields, updated);
        ModelSession.GetPlayerEvents()?.InvokeAllianceEvent(args);
        MessageQueue.InvokeGeneric(ref AllianceFieldLoaded, this, args);
    }

    /// <summary>
    /// The same elements as the list when the lengths agree and no element matches an instance of its type and
    /// subtype that it differs from. An element whose type and subtype match no instance is new, so a change.
    /// </summary>
    public static bool IsDataSameAsExisting<T>(JsonArray array, IReadOnlyList<T> existing, JsonToInstanceComparison<T> same)
        where T : GameData
    {
        if (array.Count != existing.Count)
        {
            return false;
        }

        foreach (JsonNode? element in array)
        {
            if (element is not JsonObject record || record.GetPropertyString("type") is not { } type || record.GetPropertyString("subtype") is not { } subtype)
            {
                continue;
            }

            bool matched = false;
            foreach (T instance in existing)
            {
                if (instance.Type == type && instance.Subtype == subtype)
                {
                    matched = true;
                    if (!same(record, instance))
                    {
                        return false;
                    }
                }
            }

            if (!matched)
            {
                return false;
            }
        }

        return true;
    }

    private static bool SamePosition(JsonNode element, ChallengePosition position) =>
        element.Get("challenge").GetLong(false) != position.Challenge
        || (element.Get("points").GetLong(false) == position.Points
            && element.Get("position").GetLong(false) == position.Position
            && element.Get("position_ts").GetLong(false) == position.PositionTime
            && (element.Get("collected")?.GetValueKind() == JsonValueKind.True) == position.Collected);

    private bool UpdateList<T, M>(JsonObject? result, string name, List<T> list, JsonToInstanceComparison<T> same)
        where T : GameData
        where M : JsonGameMold
    {
        if (result?.Get(name) is not JsonArray array)
        {
            FrameworkLogger.Error("Alliance reloaded field is not array [fieldName=" + name + "]");
            return false;
        }

        if (IsDataSameAsExisting(array, list, same))
        {
            return false;
        }

        List<T> read = this.GetList<T, M>(array) ?? [];
        list.Clear();
        list.AddRange(read);
        return true;
    }

    private bool IsOther(Player? player) => allianceUid > 0 && player != null && player.GetAllianceUid() != allianceUid;

    private IEnumerable<AllianceLoadFieldType> Requested() => Types.Where(field => field != 0 && fields.HasFlag(field) && FieldName(field) != null);
}
