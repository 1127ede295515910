using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

// A help given reaches the request's owner: the items, or one help off the timer the request was raised
// for, on the owner's copy; every member but the helper hears of it as "player_help".
internal static partial class AllianceRules
{
    public const string HelpAnswerEvent = "player_help";

    // One help on an upgrade takes the band of the upgrade's level or a hundredth of its length, whichever
    // is longer; on a production queue a hundredth of the time left, at least a minute.
    private static readonly long[] StructureHelpBands =
    [
        60, 60, 60, 60, 60, 60, 180, 300, 600, 600, 600, 1200, 1200, 1200, 2400, 3600, 3600, 3600, 5400, 5400,
        7200, 7200, 7200, 7200, 7200, 7200, 7200, 7200, 7200, 7200, 7200, 7200, 14400, 14400, 14400,
    ];

    private static readonly long[] ResearchHelpBands = [60, 180, 300, 600, 1200, 2400, 3600, 5400, 7200, 14400];

    private const long MinimumQueueHelp = 60;

    /// <summary>Applies the help to the owner's copy and tells the other members who helped whom.</summary>
    private static void AnswerHelp(CommandContext context, AllianceState alliance, JsonObject request, int quantity)
    {
        long owner = Long(request, "player");
        if (Held(context, owner) is { } requester)
        {
            ApplyHelp(context, requester, request, quantity);
        }

        long id = Long(request, "id");
        foreach (PlayerState member in Members(context, alliance.Uid).Where(m => m.Uid != context.Player.Uid))
        {
            context.Push(HelpAnswerEvent, new JsonObject
            {
                ["help_request_id"] = id,
                ["player_uid"] = context.Player.Uid,
                ["player_name"] = Text(context.Player.Json, "name"),
                ["player_icon"] = Long(context.Player.Json, "player_icon"),
                ["help_player_uid"] = owner,
                ["quantity"] = quantity,
            }, member.Uid, acknowledge: true);
        }
    }

    private static void ApplyHelp(CommandContext context, PlayerState requester, JsonObject request, int quantity)
    {
        string subtype = Text(request, "subtype");
        if (subtype == ItemRequest)
        {
            if (Long(requester.Json, "item_help_id") == Long(request, "id"))
            {
                ItemRules.AddItem(requester, Text(request, "target_subtype"), quantity);
            }

            return;
        }

        string[] target = Text(request, "_target").Split(':');
        if (target.Length < 2 || HelpedTimer(requester, target) is not { } timed)
        {
            return;
        }

        if (subtype == "production_queue")
        {
            long finish = Long(timed, "finish_ts");
            if (finish > context.Now)
            {
                timed["finish_ts"] = finish - Math.Max(MinimumQueueHelp, (long)Math.Ceiling((finish - context.Now) * 0.01));
            }
        }
        else
        {
            long finish = Long(timed, "upgrade_ts");
            int level = (int)Long(timed, "level");
            long[] bands = subtype == "research" ? ResearchHelpBands : StructureHelpBands;
            long length = context.Definitions.Seconds(subtype, Text(timed, "subtype"), level + 1);
            long help = Math.Max(bands[Math.Clamp(level, 0, bands.Length - 1)], (long)Math.Ceiling(length * 0.01));
            if (finish > context.Now)
            {
                timed["upgrade_ts"] = finish - help;
            }
        }

    }

    // The record holding the timer, found by the key the request was made with.
    private static JsonObject? HelpedTimer(PlayerState requester, string[] target)
    {
        switch (target[0])
        {
            case "structure":
                return Cities(requester).SelectMany(Structures).FirstOrDefault(s => Format(Long(s, "uid")) == target[1]);
            case "research":
                return (requester.Json["research"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(r => Text(r, "subtype") == target[1]);
            case "production_queue" when target.Length >= 3:
                return Cities(requester).Where(c => Format(Long(c, "uid")) == target[1]).SelectMany(c => (c["production_queues"] as JsonArray)?.OfType<JsonObject>() ?? []).FirstOrDefault(q => Text(q, "subtype") == target[2]);
            default:
                return null;
        }
    }
}
