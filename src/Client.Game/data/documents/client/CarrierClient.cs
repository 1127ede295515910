/*
 * Gathers the presentation data of a carrier from its JSON and serves it to views. OnParseKey is
 * called with one key at a time and fills the field of the same name; until then a field keeps its
 * default of null, 0 or false, and the getters pass that default on unchanged. Texts that are
 * translate entries go out through Describe, while the plain profile strings go out as read. Only
 * GetVisualLevel computes anything: it looks a carrier level up in the visual_level table, so the
 * document must be parsed before it is asked.
 */
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>
/// How a carrier is presented: its texts, sprite and category, the profile lines, the scales and camera offsets
/// of its views, and the visual level each carrier level shows.
/// </summary>
public class CarrierClient : ClientGameMold, IDescription, ISingleSpriteAsset, ICategorisable
{
    public TranslateEntryClient? description;

    public SpriteRefClient? sprite;

    /// <summary>
    /// False when the key is absent; the true given to GetBoolean in OnParseKey only matters once
    /// the key is there.
    /// </summary>
    public bool unlockable;

    public CarrierCategoryClient? category;

    /// <summary>
    /// A document without this key leaves 0, not 1, and the same goes for the other scales, so a
    /// caller cannot tell a missing scale from a written 0.
    /// </summary>
    public double player_scale;

    public double enemy_scale;

    public double ui_scale;

    public string?[]? profile_occupation;

    public string? profile_scientific_name;

    public string? profile_predation;

    public string? profile_classification;

    /// <summary>
    /// 0 also when the document gives no age.
    /// </summary>
    public int profile_age;

    public TranslateEntryClient? expanded_description;

    public string? profile_height;

    public TranslateEntryClient? profile_size;

    public string?[]? profile_carrier_battle_role_details;

    /// <summary>
    /// The six camera offsets have no getters, unlike the scales, and are read from the fields; an
    /// absent key leaves 0.
    /// </summary>
    public double camera_position_offset_x;

    public double camera_position_offset_y;

    public double camera_position_offset_z;

    public double camera_rotation_offset_x;

    public double camera_rotation_offset_y;

    public double camera_rotation_offset_z;

    /// <summary>The visual level of each carrier level, indexed by carrier level.</summary>
    public int[]? visual_level;

    public double ui_position_offset_z;

    public double squad_select_scale;

    public CarrierClient()
        : base("carrier")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // Each case must use the reader that suits its field: nested documents go through
        // ParseBaseObject with the same moldManager and isMold, plain values through the number,
        // string and array readers. Keys not listed are skipped silently.
        switch (key)
        {
            case "description":
                description = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
            case "sprite":
                sprite = value.ParseBaseObject<SpriteRefClient>(moldManager, isMold);
                break;
            case "unlockable":
                unlockable = value.GetBoolean(true);
                break;
            case "category":
                category = value.ParseBaseObject<CarrierCategoryClient>(moldManager, isMold);
                break;
            case "player_scale":
                player_scale = value.GetDouble();
                break;
            case "enemy_scale":
                enemy_scale = value.GetDouble();
                break;
            case "ui_scale":
                ui_scale = value.GetDouble();
                break;
            case "profile_occupation":
                profile_occupation = value.ToStringArray();
                break;
            case "profile_scientific_name":
                profile_scientific_name = value.GetString(false);
                break;
            case "profile_predation":
                profile_predation = value.GetString(false);
                break;
            case "profile_classification":
                profile_classification = value.GetString(false);
                break;
            case "profile_age":
                profile_age = value.ReadInt32();
                break;
            case "expanded_description":
                expanded_description = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
            case "profile_height":
                profile_height = value.GetString(false);
                break;
            case "profile_size":
                profile_size = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
            case "profile_carrier_battle_role_details":
                profile_carrier_battle_role_details = value.ToStringArray();
                break;
            case "camera_position_offset_x":
                camera_position_offset_x = value.GetDouble();
                break;
            case "camera_position_offset_y":
                camera_position_offset_y = value.GetDouble();
                break;
            case "camera_position_offset_z":
                camera_position_offset_z = value.GetDouble();
                break;
            case "camera_rotation_offset_x":
                camera_rotation_offset_x = value.GetDouble();
                break;
            case "camera_rotation_offset_y":
                camera_rotation_offset_y = value.GetDouble();
                break;
            case "camera_rotation_offset_z":
                camera_rotation_offset_z = value.GetDouble();
                break;
            case "visual_level":
                visual_level = value.ToIntArray();
                break;
            case "ui_position_offset_z":
                ui_position_offset_z = value.GetDouble();
                break;
            case "squad_select_scale":
                squad_select_scale = value.GetDouble();
                break;
        }
    }

    public override CarrierClient CloneNew() => new();

    public string? GetDescription() => description.Describe();

    public SpriteRefClient? GetSprite() => sprite;

    /// <summary>
    /// Returned as the interface so that code sorting by category need not know the carrier type;
    /// null when the document names no category.
    /// </summary>
    public ICategory? GetCategory() => category;

    public string? GetExpandedDescription() => expanded_description.Describe();

    public string? GetProfileSize() => profile_size.Describe();

    public double GetPlayerScale() => player_scale;

    public double GetEnemyScale() => enemy_scale;

    public double GetUIScale() => ui_scale;

    public double GetUIPositionOffsetZ() => ui_position_offset_z;

    public double GetSquadSelectScale() => squad_select_scale;

    /// <summary>
    /// Hands out the stored array itself, not a copy, so a caller that changes it changes this
    /// document for later readers too.
    /// </summary>
    public string?[]? GetProfileOccupations() => profile_occupation;

    public string?[]? GetProfileRoleDetails() => profile_carrier_battle_role_details;

    public string? GetProfileScientificName() => profile_scientific_name;

    public string? GetProfileClassification() => profile_classification;

    public string? GetProfilePredation() => profile_predation;

    public int GetProfileAge() => profile_age;

    public string? GetProfileHeight() => profile_height;

    /// <summary>The visual level a carrier level shows; the level itself, logged, when the table has no row for it.</summary>
    public int GetVisualLevel(int level)
    {
        // Checked before the range test, which reads the array's length and would throw on null.
        if (visual_level == null)
        {
            LogUtils.LogError("Visual Level array was null");
            return level;
        }

        // Both ends matter, since a negative index throws just as one past the end does. With a
        // table of 3 entries, levels 0 to 2 pass, while 3 and -1 are logged and come back as 3 and
        // -1. An empty table rejects any level.
        if (level < 0 || level >= visual_level.Length)
        {
            LogUtils.LogError("Carrier Level was invalid. Carrier level passed in = [" + level + "]\nVisual Level array length = [" + visual_level.Length + "]");
            return level;
        }

        // The level is the index with no shift by one, so the first entry belongs to level 0. With
        // the table 1, 1, 2, level 2 shows visual level 2 and level 1 shows 1.
        return visual_level[level];
    }
}
