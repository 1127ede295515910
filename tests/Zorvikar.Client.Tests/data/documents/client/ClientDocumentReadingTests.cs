/*
 * Runs the same checks over many client document classes, driven by a table that holds one good
 * and one bad JSON record per class name. Classes hands the table's keys to the theories, New
 * turns a key into an instance by reflection, and Read and ClientParse push JSON into it through
 * the fixture's parser. The theories then compare fields by reflection and compare the captured
 * log with the messages listed in the table. Each log capture starts only after the setup, so that
 * messages from preparing the document are not counted. ZoneClient has a clone test of its own.
 */
using System.Reflection;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Tests.Framework;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Documents.Client;

/// <summary>Every client document class reads its keys with its readings, copies every field and ignores what it does not know.</summary>
public sealed class ClientDocumentReadingTests
{
    // Per class: a record that gives every field a value, the same keys with values of the wrong kind, the keys
    // whose strict reading fails on them, and the warnings of the lenient readings, in key order.
    private static readonly Dictionary<string, (string Good, string Bad, string FailedKeys, string Warnings)> Records = new()
    {
        ["AbilityEffectDescriptionClient"] = (
            """{"description": {"tag": "tag_description", "defaultText": "Text"}}""",
            """{"description": "x"}""",
            "",
            "Data is not an object"),
        ["AlliancePaletteClient"] = (
            """{"colours": ["a", "b"]}""",
            """{"colours": {}}""",
            "",
            "Data is null or not an array"),
        ["AllianceRankClient"] = (
            """{"sprite": {"name": "sprite_icon", "guid": "a1"}}""",
            """{"sprite": "x"}""",
            "",
            "Data is not an object"),
        ["AttributeClient"] = (
            """{"attribute_name": {"tag": "tag_attribute_name", "defaultText": "Text"}, "description": {"tag": "tag_description", "defaultText": "Text"}, "sprite": {"name": "sprite_icon", "guid": "a1"}}""",
            """{"attribute_name": "x", "description": "x", "sprite": "x"}""",
            "",
            "Data is not an object|Data is not an object|Data is not an object"),
        ["BattleChapterClient"] = (
            """{"nodes": [{"subtype": "nodes_a"}], "description": {"tag": "tag_description", "defaultText": "Text"}, "sprite": {"name": "sprite_icon", "guid": "a1"}}""",
            """{"nodes": {}, "description": "x", "sprite": "x"}""",
            "",
            "Data is null or not an array|Data is not an object|Data is not an object"),
        ["BattleChapterLayoutNodeClient"] = (
            """{"battle_chapter_mission_subtype": "battle_chapter_mission_subtype_text", "x": 7, "y": 7}""",
            """{"battle_chapter_mission_subtype": 5, "x": 2.5, "y": 2.5}""",
            "battle_chapter_mission_subtype x y",
            ""),
        ["BattleChapterMissionClient"] = (
            """{"waves": [{"subtype": "waves_a"}]}""",
            """{"waves": {}}""",
            "",
            "Data is null or not an array"),
        ["BattleChapterMissionWaveClient"] = (
            """{"start_actions": [{"subtype": "play_animation", "animation_name": "intro"}], "end_actions": [{"subtype": "play_animation", "animation_name": "intro"}]}""",
            """{"start_actions": {}, "end_actions": {}}""",
            "",
            "Data is null or not an array|Data is null or not an array"),
        ["BattlePassClient"] = (
            """{"sprite": {"name": "sprite_icon", "guid": "a1"}}""",
            """{"sprite": "x"}""",
            "",
            "Data is not an object"),
        ["BlueprintRefClient"] = (
            """{"guid": "guid_text"}""",
            """{"guid": 5}""",
            "guid",
            ""),
        ["BuffClient"] = (
            """{"name": {"tag": "tag_name", "defaultText": "Text"}, "description": {"tag": "tag_description", "defaultText": "Text"}, "sprite": {"name": "sprite_icon", "guid": "a1"}, "buff_group_subtype": "buff_group_subtype_text"}""",
            """{"name": "x", "description": "x", "sprite": "x", "buff_group_subtype": 5}""",
            "buff_group_subtype",
            "Data is not an object|Data is not an object|Data is not an object"),
        ["BuffGroupClient"] = (
            """{"display_name": {"tag": "tag_display_name", "defaultText": "Text"}, "buffs": [{"subtype": "buffs_a"}]}""",
            """{"display_name": "x", "buffs": {}}""",
            "",
            "Data is not an object|Data is null or not an array"),
        ["CacheClient"] = (
            """{"description": {"tag": "tag_description", "defaultText": "Text"}, "sprite": {"name": "sprite_icon", "guid": "a1"}, "rarity": 7}""",
            """{"description": "x", "sprite": "x", "rarity": 2.5}""",
            "rarity",
            "Data is not an object|Data is not an object"),
        ["CarrierAbilityClient"] = (
            """{"sprite": {"name": "sprite_icon", "guid": "a1"}}""",
            """{"sprite": "x"}""",
            "",
            "Data is not an object"),
        ["CarrierAbilityEffectClient"] = (
            """{"name": {"tag": "tag_name", "defaultText": "Text"}, "description": {"tag": "tag_description", "defaultText": "Text"}, "popup_text": {"tag": "tag_popup_text", "defaultText": "Text"}, "effect_description_target": {"subtype": "effect_description_target_s"}, "effect_description_self": {"subtype": "effect_description_self_s"}, "effect_description_all_allies": {"subtype": "effect_description_all_allies_s"}, "effect_description_ally_team": {"subtype": "effect_description_ally_team_s"}, "effect_description_enemy_team": {"subtype": "effect_description_enemy_team_s"}, "status_effect_description_target": {"subtype": "status_effect_description_target_s"}, "status_effect_description_self": {"subtype": "status_effect_description_self_s"}, "status_effect_description_all_allies": {"subtype": "status_effect_description_all_allies_s"}, "status_effect_description_ally_team": {"subtype": "status_effect_description_ally_team_s"}, "status_effect_description_enemy_team": {"subtype": "status_effect_description_enemy_team_s"}, "sprite": {"name": "sprite_icon", "guid": "a1"}}""",
            """{"name": "x", "description": "x", "popup_text": "x", "effect_description_target": "x", "effect_description_self": "x", "effect_description_all_allies": "x", "effect_description_ally_team": "x", "effect_description_enemy_team": "x", "status_effect_description_target": "x", "status_effect_description_self": "x", "status_effect_description_all_allies": "x", "status_effect_description_ally_team": "x", "status_effect_description_enemy_team": "x", "sprite": "x"}""",
            "",
            "Data is not an object|Data is not an object|Data is not an object|Data is not an object|Data is not an object|Data is not an object|Data is not an object|Data is not an object|Data is not an object|Data is not an object|Data is not an object|Data is not an object|Data is not an object|Data is not an object"),
        ["CarrierClient"] = (
            """{"description": {"tag": "tag_description", "defaultText": "Text"}, "sprite": {"name": "sprite_icon", "guid": "a1"}, "unlockable": true, "category": {"subtype": "category_s"}, "player_scale": 1.5, "enemy_scale": 1.5, "ui_scale": 1.5, "profile_occupation": ["a", "b"], "profile_scientific_name": "profile_scientific_name_text", "profile_predation": "profile_predation_text", "profile_classification": "profile_classification_text", "profile_age": 7, "expanded_description": {"tag": "tag_expanded_description", "defaultText": "Text"}, "profile_height": "profile_height_text", "profile_size": {"tag": "tag_profile_size", "defaultText": "Text"}, "profile_carrier_battle_role_details": ["a", "b"], "camera_position_offset_x": 1.5, "camera_position_offset_y": 1.5, "camera_position_offset_z": 1.5, "camera_rotation_offset_x": 1.5, "camera_rotation_offset_y": 1.5, "camera_rotation_offset_z": 1.5, "visual_level": [1, 2], "ui_position_offset_z": 1.5, "squad_select_scale": 1.5}""",
            """{"description": "x", "sprite": "x", "unlockable": 1, "category": "x", "player_scale": "x", "enemy_scale": "x", "ui_scale": "x", "profile_occupation": {}, "profile_scientific_name": 5, "profile_predation": 5, "profile_classification": 5, "profile_age": 2.5, "expanded_description": "x", "profile_height": 5, "profile_size": "x", "profile_carrier_battle_role_details": {}, "camera_position_offset_x": "x", "camera_position_offset_y": "x", "camera_position_offset_z": "x", "camera_rotation_offset_x": "x", "camera_rotation_offset_y": "x", "camera_rotation_offset_z": "x", "visual_level": {}, "ui_position_offset_z": "x", "squad_select_scale": "x"}""",
            "profile_age",
            "Data is not an object|Data is not an object|Data is not a boolean|Data is not an object|Data is null or not an array|Data is not an object|Data is not an object|Data is null or not an array|Data is null or not an array"),
        ["ChallengeClient"] = (
            """{"category": {"subtype": "category_s"}, "description": {"tag": "tag_description", "defaultText": "Text"}, "sprite": {"name": "sprite_icon", "guid": "a1"}}""",
            """{"category": "x", "description": "x", "sprite": "x"}""",
            "",
            "Data is not an object|Data is not an object|Data is not an object"),
        ["ChallengePointClient"] = (
            """{"sources": [{"subtype": "sources_a"}]}""",
            """{"sources": {}}""",
            "",
            "Data is null or not an array"),
        ["ChallengePointSourceClient"] = (
            """{"sources_key": 7, "point_modifier": 7, "description": {"tag": "tag_description", "defaultText": "Text"}}""",
            """{"sources_key": 2.5, "point_modifier": 2.5, "description": "x"}""",
            "sources_key point_modifier",
            "Data is not an object"),
        ["ClientActionClient"] = (
            """{"name": "name_text"}""",
            """{"name": 5}""",
            "name",
            ""),
        ["CurrencyClient"] = (
            """{"description": {"tag": "tag_description", "defaultText": "Text"}, "sprite": {"name": "sprite_icon", "guid": "a1"}, "rarity": 7}""",
            """{"description": "x", "sprite": "x", "rarity": "x"}""",
            "",
            "Data is not an object|Data is not an object"),
        ["CustomRewardClient"] = (
            """{"name": {"tag": "tag_name", "defaultText": "Text"}, "description": {"tag": "tag_description", "defaultText": "Text"}, "sprite": {"name": "sprite_icon", "guid": "a1"}, "rarity": 7}""",
            """{"name": "x", "description": "x", "sprite": "x", "rarity": "x"}""",
            "",
            "Data is not an object|Data is not an object|Data is not an object"),
        ["DisplayDialogueClientAction"] = (
            """{"name": "name_text", "style": "style_text", "character": "character_text", "character_type": "character_type_text", "position": "position_text", "dialogue": {"translate": {"tag": "tag_dialogue"}}}""",
            """{"name": 5, "style": 5, "character": 5, "character_type": 5, "position": 5, "dialogue": "x"}""",
            "name style character character_type position",
            "Data is not an object"),
        ["GameEventClient"] = (
            """{"sprite": {"name": "sprite_icon", "guid": "a1"}, "description": {"tag": "tag_description", "defaultText": "Text"}, "challenges": [{"subtype": "challenges_a"}]}""",
            """{"sprite": "x", "description": "x", "challenges": {}}""",
            "",
            "Data is not an object|Data is not an object|Data is null or not an array"),
        ["HeroSkillClient"] = (
            """{"description": {"tag": "tag_description", "defaultText": "Text"}}""",
            """{"description": "x"}""",
            "",
            "Data is not an object"),
        ["HeroSkillTreeClient"] = (
            """{"nodes": [{"subtype": "nodes_a"}], "links": [{"subtype": "links_a"}]}""",
            """{"nodes": {}, "links": {}}""",
            "",
            "Data is null or not an array|Data is null or not an array"),
        ["HeroSkillTreeNodeClient"] = (
            """{"hero_skill_subtype": "hero_skill_subtype_text", "x": 7, "y": 7}""",
            """{"hero_skill_subtype": 5, "x": 2.5, "y": 2.5}""",
            "hero_skill_subtype x y",
            ""),
        ["ItemClient"] = (
            """{"description": {"tag": "tag_description", "defaultText": "Text"}, "sprite": {"name": "sprite_icon", "guid": "a1"}}""",
            """{"description": "x", "sprite": "x"}""",
            "",
            "Data is not an object|Data is not an object"),
        ["KeyValueParamClient"] = (
            """{"key": "key_text", "value": "value_text"}""",
            """{"key": 5, "value": 5}""",
            "key value",
            ""),
        ["LandmarkClient"] = (
            """{"sprite": {"name": "sprite_icon", "guid": "a1"}}""",
            """{"sprite": "x"}""",
            "",
            "Data is not an object"),
        ["LanguageClient"] = (
            """{"display_name": {"tag": "tag_display_name", "defaultText": "Text"}, "native_name": "native_name_text"}""",
            """{"display_name": "x", "native_name": 5}""",
            "native_name",
            "Data is not an object"),
        ["LocationCategoryClient"] = (
            """{"name": {"tag": "tag_name", "defaultText": "Text"}, "gather_currency_subtype": "gather_currency_subtype_text", "sprite": {"name": "sprite_icon", "guid": "a1"}, "show_in_search": true}""",
            """{"name": "x", "gather_currency_subtype": 5, "sprite": "x", "show_in_search": 1}""",
            "",
            "Data is not an object|Data is not an object|Data is not a boolean"),
        ["LocationClient"] = (
            """{"category": {"subtype": "category_s"}, "description": {"tag": "tag_description", "defaultText": "Text"}, "group": {"subtype": "group_s"}}""",
            """{"category": "x", "description": "x", "group": "x"}""",
            "",
            "Data is not an object|Data is not an object|Data is not an object"),
        ["LocationGroupClient"] = (
            """{"description": {"tag": "tag_description", "defaultText": "Text"}, "sprite": {"name": "sprite_icon", "guid": "a1"}, "sprite_small": {"name": "spriteSmall_icon", "guid": "a1"}}""",
            """{"description": "x", "sprite": "x", "sprite_small": "x"}""",
            "",
            "Data is not an object|Data is not an object|Data is not an object"),
        ["ObjectiveBookClient"] = (
            """{"name": {"tag": "tag_name", "defaultText": "Text"}, "sprite": {"name": "sprite_icon", "guid": "a1"}, "message": {"tag": "tag_message", "defaultText": "Text"}, "objective_subtypes": ["a", "b"]}""",
            """{"name": "x", "sprite": "x", "message": "x", "objective_subtypes": {}}""",
            "",
            "Data is not an object|Data is not an object|Data is not an object|Data is null or not an array"),
        ["ObjectiveClient"] = (
            """{"soft_tutorial_type": "soft_tutorial_type_text"}""",
            """{"soft_tutorial_type": 5}""",
            "soft_tutorial_type",
            ""),
        ["PlayAnimationClientAction"] = (
            """{"name": "name_text", "animation_name": "animation_name_text"}""",
            """{"name": 5, "animation_name": 5}""",
            "name animation_name",
            ""),
        ["PremiumShopTabClient"] = (
            """{"priority": 7, "include_all": true, "tab_name": {"tag": "tag_tab_name", "defaultText": "Text"}, "panel_type": 7, "purchase_types": [1, 2]}""",
            """{"priority": 2.5, "include_all": 1, "tab_name": "x", "panel_type": 2.5, "purchase_types": {}}""",
            "priority panel_type",
            "Data is not a boolean|Data is not an object|Data is null or not an array"),
        ["PurchasableRewardClient"] = (
            """{"sprite": {"name": "sprite_icon", "guid": "a1"}}""",
            """{"sprite": "x"}""",
            "",
            "Data is not an object"),
        ["PurchaseClient"] = (
            """{"hidden": true, "featured": true, "sprite": {"name": "sprite_icon", "guid": "a1"}}""",
            """{"hidden": 1, "featured": 1, "sprite": "x"}""",
            "",
            "Data is not a boolean|Data is not a boolean|Data is not an object"),
        ["RealmPositionRewardTierClient"] = (
            """{"title": {"tag": "tag_title", "defaultText": "Text"}}""",
            """{"title": "x"}""",
            "",
            "Data is not an object"),
        ["ResearchCategoryClient"] = (
            """{"research_tree": {"subtype": "research_tree_s"}, "description": {"tag": "tag_description", "defaultText": "Text"}}""",
            """{"research_tree": "x", "description": "x"}""",
            "",
            "Data is not an object|Data is not an object"),
        ["ResearchClient"] = (
            """{"tier": 7, "description": {"tag": "tag_description", "defaultText": "Text"}, "sprite": {"name": "sprite_icon", "guid": "a1"}}""",
            """{"tier": "x", "description": "x", "sprite": "x"}""",
            "",
            "Data is not an object|Data is not an object"),
        ["ResearchLinkClient"] = (
            """{"link_type": "link_type_text", "row": 7, "column": 7}""",
            """{"link_type": 5, "row": 2.5, "column": 2.5}""",
            "link_type row column",
            ""),
        ["ResearchTreeClient"] = (
            """{"nodes": [{"subtype": "nodes_a"}], "links": [{"subtype": "links_a"}]}""",
            """{"nodes": {}, "links": {}}""",
            "",
            "Data is null or not an array|Data is null or not an array"),
        ["ResearchTreeNodeClient"] = (
            """{"research_subtype": "research_subtype_text", "x": 7, "y": 7}""",
            """{"research_subtype": 5, "x": 2.5, "y": 2.5}""",
            "research_subtype x y",
            ""),
        ["ShowWaveToastClientAction"] = (
            """{"name": "name_text", "style": "style_text", "duration": 1.5, "text": {"translate": {"tag": "tag_text"}}}""",
            """{"name": 5, "style": 5, "duration": "x", "text": "x"}""",
            "name style",
            "Data is not an object"),
        ["SpriteRefClient"] = (
            """{"name": "name_text", "guid": "guid_text", "atlas": true}""",
            """{"name": 5, "guid": 5, "atlas": 1}""",
            "name guid atlas",
            ""),
        ["StatClient"] = (
            """{"buff_category": 7, "stat_group_subtype": "stat_group_subtype_text"}""",
            """{"buff_category": 2.5, "stat_group_subtype": 5}""",
            "buff_category stat_group_subtype",
            ""),
        ["StatGroupClient"] = (
            """{"display_name": {"tag": "tag_display_name", "defaultText": "Text"}, "stats": [{"subtype": "stats_a"}]}""",
            """{"display_name": "x", "stats": {}}""",
            "",
            "Data is not an object|Data is null or not an array"),
        ["StructureActivityClient"] = (
            """{"x": 1.5, "y": 1.5, "z": 1.5, "nodes": [{"x": 1.5}]}""",
            """{"x": "x", "y": "x", "z": "x", "nodes": {}}""",
            "",
            "Data is null or not an array"),
        ["StructureActivityNodeClient"] = (
            """{"x": 1.5, "y": 1.5, "z": 1.5, "trigger_on_arrive": "trigger_on_arrive_text", "trigger_structure_on_arrive": "trigger_structure_on_arrive_text", "stay_duration": 1.5}""",
            """{"x": "x", "y": "x", "z": "x", "trigger_on_arrive": 5, "trigger_structure_on_arrive": 5, "stay_duration": "x"}""",
            "trigger_on_arrive trigger_structure_on_arrive",
            ""),
        ["StructureBlueprintClient"] = (
            """{"asset": {"subtype": "asset_s"}, "activities": [{"x": 1.5}]}""",
            """{"asset": "x", "activities": {}}""",
            "",
            "Data is not an object|Data is null or not an array"),
        ["StructureClient"] = (
            """{"description": {"tag": "tag_description", "defaultText": "Text"}, "categories": [{"subtype": "categories_a"}], "required_tutorial": "required_tutorial_text", "sprite": {"name": "sprite_icon", "guid": "a1"}, "blueprint": {"asset": {"guid": "blueprint_guid"}}, "construction": {"asset": {"guid": "construction_guid"}}}""",
            """{"description": "x", "categories": {}, "required_tutorial": 5, "sprite": "x", "blueprint": "x", "construction": "x"}""",
            "",
            "Data is not an object|Data is null or not an array|Data is not an object|Data is not an object|Data is not an object"),
        ["TerritoryNodeClient"] = (
            """{"width": 7, "height": 7}""",
            """{"width": 2.5, "height": 2.5}""",
            "width height",
            ""),
        ["TimezoneRewardClient"] = (
            """{"sprite": {"name": "sprite_icon", "guid": "a1"}}""",
            """{"sprite": "x"}""",
            "",
            "Data is not an object"),
        ["TranslateEntryClient"] = (
            """{"tag": "tag_text", "defaultText": "defaultText_text"}""",
            """{"tag": 5, "defaultText": 5}""",
            "tag defaultText",
            ""),
        ["TranslateEntryContainerClient"] = (
            """{"translate": {"tag": "tag_translate", "defaultText": "Text"}}""",
            """{"translate": "x"}""",
            "",
            "Data is not an object"),
        ["TrialClient"] = (
            """{"hidden": true}""",
            """{"hidden": 1}""",
            "",
            "Data is not a boolean"),
        ["UnitClient"] = (
            """{"description": {"tag": "tag_description", "defaultText": "Text"}, "sprite": {"name": "sprite_icon", "guid": "a1"}}""",
            """{"description": "x", "sprite": "x"}""",
            "",
            "Data is not an object|Data is not an object"),
        ["UnitTypeGroupClient"] = (
            """{"name": {"tag": "tag_name", "defaultText": "Text"}, "unit_types": ["a", "b"], "defense_group": true}""",
            """{"name": "x", "unit_types": {}, "defense_group": 1}""",
            "defense_group",
            "Data is not an object|Data is null or not an array"),
        ["VanityStructureClient"] = (
            """{"description": {"tag": "tag_description", "defaultText": "Text"}, "sprite": {"name": "sprite_icon", "guid": "a1"}, "blueprint": {"asset": {"guid": "blueprint_guid"}}, "path_tile_blueprint": {"asset": {"guid": "path_tile_blueprint_guid"}}, "path": true}""",
            """{"description": "x", "sprite": "x", "blueprint": "x", "path_tile_blueprint": "x", "path": 1}""",
            "path",
            "Data is not an object|Data is not an object|Data is not an object|Data is not an object"),
        ["ZoneClient"] = (
            """{"name": {"tag": "tag_name", "defaultText": "Text"}, "nameDeterminer": {"tag": "tag_nameDeterminer", "defaultText": "Text"}, "description": {"tag": "tag_description", "defaultText": "Text"}, "levelRangeMin": 7, "levelRangeMax": 7, "endGame": true}""",
            """{"name": "x", "nameDeterminer": "x", "description": "x", "levelRangeMin": 2.5, "levelRangeMax": 2.5, "endGame": 1}""",
            "levelRangeMin levelRangeMax",
            "Data is not an object|Data is not an object|Data is not an object"),
    };

    /// <summary>
    /// Feeds the theories from the table's keys, so one new entry in Records adds a case to each of
    /// them, and a document class without an entry is not covered here. The member is public and
    /// static because MemberData finds it by name. Only the class name is passed on, which keeps
    /// the test names short; each test looks up its record itself.
    /// </summary>
    public static TheoryData<string> Classes => [.. Records.Keys];

    /// <summary>
    /// Proves two things about the good record: it is read without an error or a warning, and it
    /// reaches each field that FieldNames lists for the type. Both are needed, because an unknown
    /// key is passed over in silence. If a key in the table were misspelt, the log would stay empty
    /// and only the field check would notice.
    /// </summary>
    [Theory]
    [MemberData(nameof(Classes))]
    public void ARealisticRecordFillsEveryFieldWithoutAMessage(string className)
    {
        // An untouched instance supplies the default of each field for the comparison below. It is
        // created before the capture starts, so nothing its constructor might log could be taken
        // for a message of the read.
        var fresh = New(className);
        using var log = LogCapture.Start();

        var document = Read(className, Records[className].Good);

        // The second argument lists the captured messages, so a failure tells what was logged
        // instead of only that the log was not empty.
        Assert.True(log.IsEmpty, string.Join("\n", log.Errors.Concat(log.Warnings)));
        // A field counts as filled when it differs from the same field of the fresh instance. A
        // good record must therefore avoid default values: the table uses 7, 1.5 and true, since a
        // 0 or false would equal the default and be reported as "was not filled" even though it
        // was read. When a class gains a field, its good record needs a key for it, or this line
        // fails with the field's name.
        Assert.All(FieldNames(document.GetType()), field => Assert.False(Equals(Field(fresh, field), Field(document, field)), field + " was not filled"));
    }

    /// <summary>
    /// Separates the ways a reading can react to a value of the wrong kind. A strict reading
    /// reports its key as failed, a lenient one logs a warning that does not name the key, and some
    /// say nothing. For PremiumShopTabClient, priority and panel_type fail on 2.5, while
    /// include_all, tab_name and purchase_types give three warnings. For ResearchClient the tier
    /// "x" appears in neither list, because that reading is silent.
    /// </summary>
    [Theory]
    [MemberData(nameof(Classes))]
    public void WrongKindsFailTheStrictKeysAndWarnForTheWarningReads(string className)
    {
        var (good, bad, failedKeys, warnings) = Records[className];
        // The document is filled from the good record first, so the bad values arrive at fields
        // that already hold something. This happens before the capture, which leaves only the
        // messages of the second parse to be compared.
        var document = Read(className, good);
        using var log = LogCapture.Start();

        // The returned document is not needed, as this test looks only at the messages and says
        // nothing about the values the fields hold afterwards.
        ClientParse(document, bad);

        // The keys are separated by spaces, so "hero_skill_subtype x y" means three failed keys in
        // that order. Removing empty entries matters for classes without a strict key: splitting
        // an empty string would otherwise give one empty element, which does not match an empty
        // list of failures.
        Assert.Equal(failedKeys.Split(' ', StringSplitOptions.RemoveEmptyEntries), FailedKeys(log));
        // Here the separator is a bar, because the messages contain spaces themselves. Order and
        // number both count: the messages do not name their keys, so three bad objects, as in
        // AttributeClient, need the same text three times. Moving a key within a bad record can
        // therefore require moving its message as well.
        Assert.Equal(warnings.Split('|', StringSplitOptions.RemoveEmptyEntries), log.Warnings);
    }

    /// <summary>
    /// Starts from the good record because its fields all differ from their defaults. With an empty
    /// document, a field that DoClone forgot would hold the same default in the source and in the
    /// copy, and the omission would go unseen.
    /// </summary>
    [Theory]
    [MemberData(nameof(Classes))]
    public void ACloneCopiesEveryFieldAndSharesWhatTheyHold(string className)
    {
        // ZoneClient stays in the table for the other theories but leaves this one early, so its
        // case passes without an assertion; AZoneCloneTakesItsSubtypeAlong checks its clone
        // instead. The nameof follows a rename of the class, whereas the key in Records is a plain
        // string and has to be changed by hand, or New no longer finds the type.
        if (className == nameof(ZoneClient))
        {
            return;
        }

        AssertCloneCopiesEveryField(Read(className, Records[className].Good));
    }

    /// <summary>
    /// Covers what is particular to a zone's copy: the subtype from the record must be present on
    /// the clone too. The fields are picked by hand here, so this test does not notice by itself
    /// when a new field of ZoneClient is left out of the copy.
    /// </summary>
    [Fact]
    public void AZoneCloneTakesItsSubtypeAlong()
    {
        // The record gives the subtype as a key of its own, which GetDocumentSubtype later
        // returns. The level 5 and the true differ from the defaults of their types, so finding
        // them on the clone means they were copied.
        var zone = (ZoneClient)Read(nameof(ZoneClient), """{"subtype": "zone_rim", "name": {"tag": "zone_rim_name"}, "levelRangeMin": 5, "endGame": true}""");

        var clone = zone.DoClone();

        Assert.Equal(("zone_rim", 5, true), (clone.GetDocumentSubtype(), clone.levelRangeMin, clone.endGame));
        // The copy is shallow: source and clone refer to one name entry, so altering that entry
        // would affect both zones.
        Assert.Same(zone.name, clone.name);
        // The copy must not present itself as a mold, so the flag is checked apart from the copied
        // values.
        Assert.False(clone.IsMold);
    }

    /// <summary>
    /// Guards records that carry more keys than a class reads: such keys must neither alter a field
    /// nor log anything. The document is filled beforehand, so a parse that reset fields whose keys
    /// are absent from the new record would be caught as well, which an empty document could not
    /// show.
    /// </summary>
    [Theory]
    [MemberData(nameof(Classes))]
    public void UnknownKeysChangeNothingAndSayNothing(string className)
    {
        var document = Read(className, Records[className].Good);
        // ToArray is essential. Select is lazy, so without it the fields would be read only at the
        // comparison, after the second parse, and the document would be compared with itself. The
        // array keeps the values in the order of FieldNames, the same order the comparison uses.
        var before = FieldNames(document.GetType()).Select(field => Field(document, field)).ToArray();
        using var log = LogCapture.Start();

        // The three keys probe different mistakes. "colour" is one letter short of the "colours"
        // that AlliancePaletteClient reads. "Name" with the number 5 shows that keys are matched
        // by case: taken for "name", it would fail the strict reading in ClientActionClient and
        // give a warning in BuffClient. "type" shows that a type named in the record neither
        // touches the listed fields nor causes a message.
        ClientParse(document, """{"colour": "red", "Name": 5, "type": "other"}""");

        // Compares pairwise by position, so a difference at one index points to the field at that
        // index in FieldNames.
        Assert.Equal(before, FieldNames(document.GetType()).Select(field => Field(document, field)));
        Assert.True(log.IsEmpty);
    }

    /// <summary>
    /// Builds the full type name from the namespace of ClientGameMold and looks it up in that
    /// class's assembly, so a class in the table has to live in both. The true makes a wrong or
    /// misspelt name throw at the lookup, with the name in the error, instead of passing null on to
    /// CreateInstance. The class also needs a public constructor without parameters and must derive
    /// from JsonGameMold, or the creation or the cast throws.
    /// </summary>
    private static JsonGameMold New(string className) =>
        (JsonGameMold)Activator.CreateInstance(typeof(ClientGameMold).Assembly.GetType(typeof(ClientGameMold).Namespace + "." + className, true)!)!;

    /// <summary>
    /// Gives a new document on each call, so theory cases and repeated reads do not influence one
    /// another. Use ClientParse instead when a second record is to be read into a document that
    /// already exists.
    /// </summary>
    private static JsonGameMold Read(string className, string json) => ClientParse(New(className), json);

    /// <summary>
    /// Reads into the instance it is given: the callers that parse a second record ignore the
    /// result and go on to inspect their own document or the log. The type comes from the document
    /// itself, so the records in the table need no "type" key. The kit is named in full because
    /// only the ServerDocumentKit members are imported by name here.
    /// </summary>
    private static JsonGameMold ClientParse(JsonGameMold document, string json) =>
        Fixtures.ClientDocumentKit.Parse(document.GetDocumentType(), json, document);
}
