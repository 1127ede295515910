/*
 * Serves both as a topic's definition and as a player's record of it, with one set of fields for
 * the two. OnParseKey fills whichever keys arrive, so fields of the other role keep their starting
 * values. GetLevelAt and GetMaxLevel work on the levels array, and the remaining getters expose
 * name, category and description through interfaces.
 */
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Researches;

/// <summary>A research topic: as a definition its name, category and levels; as a record the player's level, upgrade and cooldown times and help state.</summary>
public class ResearchMold : JsonGameMold, INameable, IDescription, ICategorisable
{
    public string? name;

    public ResearchCategoryMold? category;

    /// <summary>
    /// The index is the level number, so order matters: 5 entries cover levels 0 to 4 and
    /// GetMaxLevel gives 4. An empty array gives -1, as null does.
    /// </summary>
    public ResearchLevelMold?[]? levels;

    /// <summary>
    /// GetLevelAt has a parameter of the same name that hides this field, so the current level must
    /// be passed in explicitly.
    /// </summary>
    public int level;

    public long upgrade_ts;

    public long cooldown_ts;

    public bool ally_upgrade;

    public bool help_request_allowed;

    /// <summary>
    /// Starts at -1 so that a record without the key differs from one with id 0.
    /// </summary>
    public long help_request_id = -1;

    public bool free_boosted;

    /// <summary>
    /// Stored apart from level; parsing one does not move the other.
    /// </summary>
    public int upgrading_for;

    public ResearchMold()
        : base("research")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "name":
                name = value.ReadString();
                break;
            case "category":
                category = value.ParseBaseObject<ResearchCategoryMold>(moldManager, isMold);
                break;
            case "levels":
                levels = value.ParseBaseObjectArray<ResearchLevelMold>(moldManager, isMold);
                break;
            case "level":
                level = value.ReadInt32();
                break;
            case "upgrade_ts":
                upgrade_ts = value.GetLong(false);
                break;
            case "cooldown_ts":
                cooldown_ts = value.GetLong(false);
                break;
            case "ally_upgrade":
                ally_upgrade = value.ReadBoolean();
                break;
            case "help_request_allowed":
                help_request_allowed = value.ReadBoolean();
                break;
            case "help_request_id":
                help_request_id = value.GetLong(false);
                break;
            case "free_boosted":
                free_boosted = value.ReadBoolean();
                break;
            case "upgrading_for":
                upgrading_for = value.GetInt(false);
                break;
        }
    }

    public override ResearchMold CloneNew() => new();

    public string? GetName() => name;
    /// <summary>
    /// Null until the category key is parsed.
    /// </summary>
    public ICategory? GetCategory() => category;

    /// <summary>
    /// Asked for on each call, as no description key is parsed.
    /// </summary>
    public string? GetDescription() => this.GetResearchDescription();

    /// <summary>The level entry for <paramref name="level"/>; none out of range.</summary>
    public ResearchLevelMold? GetLevelAt(int level) => levels != null && level >= 0 && level < levels.Length ? levels[level] : null;

    /// <summary>The highest level number; -1 without levels.</summary>
    public int GetMaxLevel() => levels == null ? -1 : levels.Length - 1;
}
