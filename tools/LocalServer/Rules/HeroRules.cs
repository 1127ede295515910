using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Data;
using Zorvikar.LocalServer.Game;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The hero commands: executing or releasing an enemy hero held in the player's prison, reviving the
/// player's hero from the hospital, and spending its skill points. Hero items are the item rules'.
/// </summary>
internal static class HeroRules
{
    public const string Prefix = "/hero/";
    public const string HeroType = "hero";
    public const string SkillType = "hero_skill";
    public const string Hospital = "recovery_center";
    public const string HeroStructure = "hall_of_hunters";
    public const int ExecuteLevel = 30;
    public const string GeneralCategory = "category1";
    public const string ZuvoravCategory = "category2";

    public static void Register(CommandRuleTable table)
    {
        table.Map(Prefix + "execute", new CommandRule(Refusal.Guard(Execute)));
        table.Map(Prefix + "release", new CommandRule(Refusal.Guard(Release)));
        table.Map(Prefix + "revive", new CommandRule(Refusal.Guard(context => Revive(context, false))));
        table.Map(Prefix + "revive_alliance", new CommandRule(Refusal.Guard(context => Revive(context, true))));
        table.Map(Prefix + "spend_skill_points", new CommandRule(Refusal.Guard(SpendSkillPoints)));
    }

    /// <summary>The category a skill-reset item clears; none for any other item.</summary>
    public static string? SkillResetCategory(string item) => item switch
    {
        "hero_skill_reset" => GeneralCategory,
        "hero_zuvorav_skill_reset" => ZuvoravCategory,
        _ => null,
    };

    public static void ResetSkills(Definitions definitions, JsonObject hero, string category)
    {
        if (hero["skills"] is JsonArray skills)
        {
            foreach (JsonObject skill in skills.OfType<JsonObject>().Where(s => CategoryOf(definitions, Text(s, "subtype")) == category).ToList())
            {
                skills.Remove(skill);
            }
        }
    }

    /// <summary>A hero whose time in the hospital is over is back in the hero structure, as the client's timer shows it.</summary>
    public static void CompleteDueRevivals(CommandContext context)
    {
        JsonObject? station = Cities(context.Player).SelectMany(Structures).FirstOrDefault(s => Text(s, "subtype") == HeroStructure);
        foreach (JsonObject hospital in Cities(context.Player).SelectMany(Structures).Where(s => Text(s, "subtype") == Hospital).ToList())
        {
            foreach (JsonObject hero in UnitRules.List(hospital, "heroes").OfType<JsonObject>()
                .Where(h => Long(h, "owner") == context.Player.Uid && Long(h, "return_ts") > 0 && Long(h, "return_ts") <= context.Now).ToList())
            {
                if (station == null)
                {
                    continue;
                }

                UnitRules.List(hospital, "heroes").Remove(hero);
                hero["return_ts"] = 0;
                UnitRules.Writable(station, "heroes").Add(hero);
            }
        }
    }

    /// <summary>An enemy hero of level 30 or more leaves the prison.</summary>
    private static ScriptedReply Execute(CommandContext context)
    {
        (JsonObject prison, JsonObject hero) = Prisoner(context);
        if (Level(context.Definitions, hero) < ExecuteLevel)
        {
            throw new Refusal("The hero is below level " + ExecuteLevel);
        }

        UnitRules.List(prison, "heroes").Remove(hero);
        return ScriptedReply.Success();
    }

    private static ScriptedReply Release(CommandContext context)
    {
        (JsonObject prison, JsonObject hero) = Prisoner(context);
        UnitRules.List(prison, "heroes").Remove(hero);
        return ScriptedReply.Success();
    }

    /// <summary>
    /// The player's hero lying in the hospital comes back at once for the price of the time it still has to lie
    /// there, in the premium or the help currency, and joins the hero structure.
    /// </summary>
    private static ScriptedReply Revive(CommandContext context, bool allianceCurrency)
    {
        CompleteDueRevivals(context);
        long uid = context.Long("hero_uid");
        (JsonObject hospital, JsonObject hero) = Own(context, uid);
        long left = Long(hero, "return_ts") - context.Now;
        if (Text(hospital, "subtype") != Hospital || left <= 0)
        {
            throw new Refusal("The hero is not in the hospital");
        }

        string currency = allianceCurrency
            ? context.Config["game"]?["help_currency"] is JsonValue value && value.TryGetValue(out string? help) ? help : Prices.PremiumCurrency(context)
            : Prices.PremiumCurrency(context);
        long price = Prices.TimePrice(context.Definitions, left, Prices.PremiumCurrency(context));
        if (!context.Player.TryTakeCurrency(currency, price))
        {
            throw new Refusal("The revive price is not held: " + price + " " + currency);
        }

        JsonObject station = Cities(context.Player).SelectMany(Structures).FirstOrDefault(s => Text(s, "subtype") == HeroStructure)
            ?? throw new Refusal("No hero structure");
        UnitRules.List(hospital, "heroes").Remove(hero);
        hero["return_ts"] = 0;
        UnitRules.Writable(station, "heroes").Add(hero);
        return ScriptedReply.Success();
    }

    /// <summary>
    /// Points of the skill's category the hero's level gives and it has not spent, at home, up to the skill's
    /// last level, with the requirements of the skill's first level in the home city.
    /// </summary>
    private static ScriptedReply SpendSkillPoints(CommandContext context)
    {
        CompleteDueRevivals(context);
        (_, JsonObject hero) = Own(context, context.Long("hero_uid"));
        string subtype = context.String("heroskill_subtype");
        int quantity = context.Int("quantity");
        if (quantity < 1)
        {
            throw new CommandParameterException("quantity", "is below 1");
        }

        if (!context.Definitions.Has(SkillType, subtype))
        {
            throw new Refusal("No hero skill " + subtype);
        }

        if (Long(hero, "return_ts") > context.Now)
        {
            throw new Refusal("The hero is away");
        }

        JsonArray skills = UnitRules.List(hero, "skills");

        JsonObject? skill = skills.OfType<JsonObject>().FirstOrDefault(s => Text(s, "subtype") == subtype);
        int level = skill == null ? 0 : (int)Long(skill, "level");
        if (level + quantity > context.Definitions.MaxLevel(SkillType, subtype))
        {
            throw new Refusal(subtype + " has no level " + (level + quantity));
        }

        string? category = CategoryOf(context.Definitions, subtype);
        long spent = skills.OfType<JsonObject>().Where(s => CategoryOf(context.Definitions, Text(s, "subtype")) == category).Sum(s => Long(s, "level"));
        if (Points(context.Definitions, hero, category) - spent < quantity)
        {
            throw new Refusal("Not so many skill points");
        }

        JsonObject home = Cities(context.Player).FirstOrDefault() ?? throw new Refusal("No home city");
        foreach (RequirementDefinition requirement in context.Definitions.Requirements(SkillType, subtype, 1))
        {
            if (requirement.Kind == "structure" && !Structures(home).Any(s => Text(s, "subtype") == requirement.Subtype && Long(s, "level") >= requirement.Level))
            {
                throw new Refusal("Requirement not met: " + requirement.Subtype + " " + requirement.Level);
            }
        }

        StructureProduction.Bank(context.Definitions, context.Player.Json, context.Now);
        if (skill == null)
        {
            UnitRules.Writable(hero, "skills").Add(new JsonObject { ["subtype"] = subtype, ["level"] = quantity });
        }
        else
        {
            skill["level"] = level + quantity;
        }

        return ScriptedReply.Success();
    }

    private static (JsonObject Structure, JsonObject Hero) Own(CommandContext context, long uid) =>
        FindOwn(context.Player, uid) ?? throw new Refusal("No hero " + uid);

    /// <summary>The player's own hero of that uid in one of its structures, with the structure; never a prisoner held there.</summary>
    internal static (JsonObject Structure, JsonObject Hero)? FindOwn(World.PlayerState player, long uid)
    {
        foreach (JsonObject structure in Cities(player).SelectMany(Structures))
        {
            if (structure["heroes"] is JsonArray heroes && heroes.OfType<JsonObject>().FirstOrDefault(h => Long(h, "uid") == uid && Long(h, "owner") == player.Uid) is { } hero)
            {
                return (structure, hero);
            }
        }

        return null;
    }

    private static (JsonObject Structure, JsonObject Hero) Prisoner(CommandContext context)
    {
        long uid = context.Long("hero_uid");
        foreach (JsonObject structure in Cities(context.Player).SelectMany(Structures))
        {
            if (structure["heroes"] is JsonArray heroes && heroes.OfType<JsonObject>().FirstOrDefault(h => Long(h, "uid") == uid && Long(h, "owner") != context.Player.Uid) is { } hero)
            {
                return (structure, hero);
            }
        }

        throw new Refusal("No prisoner " + uid);
    }

    /// <summary>The highest level of the hero document whose experience the hero has reached.</summary>
    /// <summary>
    /// After experience raised a hero from <paramref name="before"/>, the player's VIP level at the hero's new level
    /// ("vip_levels" of its snapshot, by index) gives its reward, as the client grants it on hearing the level-up;
    /// levels passed on the way give nothing.
    /// </summary>
    internal static void GrantVipLevelReward(CommandContext context, JsonObject hero, int before)
    {
        int level = Level(context.Definitions, hero);
        if (level > before && context.Player.Json["vip_levels"] is JsonArray levels && level < levels.Count
            && levels[level] is JsonObject vip && vip["reward"] is JsonObject reward)
        {
            RewardRules.Grant(context.Player, reward);
        }
    }

    internal static int Level(Definitions definitions, JsonObject hero)
    {
        IReadOnlyList<JsonElement> levels = definitions.Levels(HeroType, HeroDocument(definitions, hero));
        int level = 0;
        for (int i = 0; i < levels.Count; i++)
        {
            if (levels[i].TryGetProperty("xp_required", out JsonElement xp) && xp.TryGetInt64(out long required) && Long(hero, "xp") >= required)
            {
                level = i;
            }
        }

        return level;
    }

    private static long Points(Definitions definitions, JsonObject hero, string? category)
    {
        string key = category == ZuvoravCategory ? "zuvorav_skill_points" : "skill_points";
        return definitions.Level(HeroType, HeroDocument(definitions, hero), Level(definitions, hero)) is { } level
            && level.TryGetProperty(key, out JsonElement points) && points.TryGetInt64(out long count) ? count : 0;
    }

    private static string HeroDocument(Definitions definitions, JsonObject hero) =>
        Text(hero, "subtype") is { Length: > 0 } subtype && definitions.Has(HeroType, subtype) ? subtype : "general";

    private static string? CategoryOf(Definitions definitions, string skill) =>
        definitions.Get(SkillType, skill, "category") is { ValueKind: JsonValueKind.Object } category
            && category.TryGetProperty("subtype", out JsonElement subtype) ? subtype.GetString() : null;
}
