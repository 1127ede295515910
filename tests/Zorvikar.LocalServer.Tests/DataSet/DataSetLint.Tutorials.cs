/*
 * Compares the tutorial documents of client_molds.json with the step lists of molds.json and with
 * the tutorial records of the player files. CheckTutorials goes through the tutorials, then the
 * playlists, the new player and the snapshots, and hands nested lists to CheckParameters and
 * CheckSpeakers. The key tables serve two callers: IsKindKeyed answers from them whether a kind is
 * known, while CheckParameters passes over a kind its table lacks and judges only the parameters
 * of those it has. Findings go out through Report with the index of the entry in its array, so a
 * loop must count the entries it skips too.
 */
using System.Text.Json;
using Zorvikar.LocalServer.Data;

namespace Zorvikar.LocalServer.Tests.DataSet;

/// <summary>
/// The tutorials of the client documents against what the client registers and what the server counts: a
/// substep, rule or prerequisite names a kind the client's factories make, with the parameters that kind
/// reads; each tutorial has one server entry more than its steps; a playlist lists tutorials that exist,
/// each once over all playlists; a player's record stays within its tutorial's entries.
/// </summary>
internal sealed partial class DataSetLint
{
    /// <summary>
    /// The same word is the type's key in both clientMolds and molds and the start of each reported
    /// path. The "tutorial" in PrerequisiteKeys and in the switch of CheckParameters is a
    /// parameter's key instead, and does not follow this constant.
    /// </summary>
    private const string TutorialType = "tutorial";

    // The keys of the scripted wave actions the client's action factory makes, in its order.
    private static readonly HashSet<string> ClientActionKeys = new(StringComparer.Ordinal) { "show_wave_toast", "display_dialogue", "play_animation" };

    // An inbox record's subtype is the kind of notification the client's parser reads it as, not a definition.
    private static readonly HashSet<string> NotificationKinds = new(StringComparer.Ordinal) { "social", "progress", "march", "misc", "alliance" };

    // The keys the client's substep factory registers, in its order.
    private static readonly HashSet<string> SubstepKeys = new(StringComparer.Ordinal)
    {
        "open_dialogue", "show_tooltip", "load_scene", "play_tutorial_animation", "intro_explosion_event", "load_battle", "press_ability_button",
        "await_next_wave", "await_minigame_end", "press_claim_expedition_rewards_button", "select_hud_button", "open_expedition_mission_details_panel",
        "select_mission_details_start_button", "move_camera_to_structure", "press_action_panel_button", "await_structure_upgrade", "await_carrier_turn",
        "select_attack_target", "await_structure_clicked", "select_mission_details_squad_button", "open_expedition_squad_select_panel",
        "select_carrier_icon", "press_add_to_squad_button", "press_window_button", "upgrade_structure", "await_structure_demolish",
        "open_carrier_details_panel", "press_carrier_panel_recruit_button", "select_structure", "open_research_panel", "select_research_category_button",
        "select_research_node", "press_upgrade_research", "press_ongoing_research_button_component", "press_instant_finish_button", "select_owned_carrier",
        "press_view_carrier_level_up", "open_carrier_xp_panel", "select_xp_item", "use_carrier_xp_item", "select_carrier_level_up", "show_popup_on_base",
        "press_upgrade_structure", "show_structure_popup", "branching_step", "press_structure_status_button", "select_unit_button",
        "press_produce_unit_button", "place_player_on_map", "open_march_panel", "press_march_options_button", "scroll_to_private_location",
        "scroll_to_world_location", "press_search_world", "open_world_search_panel", "select_search_result", "select_world_location",
        "select_march_dropdown", "select_deploy_march", "await_march_interact", "select_march_no_carrier_button", "select_march_add_carrier",
        "set_notification_tab", "press_claim_notification_rewards", "select_battle_chapter", "select_battle_chapter_mission", "select_mission_popup_button",
        "open_build_panel", "select_build_structure", "claim_chapter_missions", "claim_chapter_reward", "await_panel_end", "select_objectives_tab",
        "claim_daily_objective", "select_campaign_tab", "open_alliance_panel", "press_reward_panel_claim", "open_battle_chapter_panel",
        "select_battle_pass_button", "open_battle_pass", "open_player_panel", "select_player_panel_tab", "scroll_to_alliance_location",
        "open_item_upgrade_panel", "press_item_upgrade_button"
    };

    // Per rule key, the parameters it must have and those it may have.
    private static readonly Dictionary<string, (string[] Needed, string[] Optional)> RuleKeys = new(StringComparer.Ordinal)
    {
        ["initial_scene_rule"] = (["target_scene_state"], []),
        ["carrier_owned_rule"] = (["carrier_owned"], ["carrier_level"]),
        ["structure_owned_rule"] = (["structure_owned"], ["structure_level"]),
        ["structure_not_owned_rule"] = (["structure"], ["structure_level"]),
        ["battle_chapter_mission_complete_rule"] = (["battle_chapter", "completed_mission"], []),
        ["research_completed"] = (["research"], ["research_level"]),
        ["periodic_reward_collected"] = ([], []),
        ["collected_objective_rule"] = (["objective"], ["level"]),
        ["has_alliance"] = ([], []),
        ["first_week_reward_claimed"] = (["day"], []),
        ["alliances_joined"] = (["total_joined"], []),
        ["has_item"] = (["item_subtype"], ["item_level"]),
        ["private_location_complete"] = (["private_location"], []),
    };

    /// <summary>
    /// Has the shape of RuleKeys so that CheckParameters can take either. The tables stay apart
    /// because a kind valid in one list is not valid in the other, and like names differ in what
    /// they need: the prerequisite "structure_level" must have both "structure" and "level", while
    /// the rule "structure_owned_rule" may leave its level out.
    /// </summary>
    private static readonly Dictionary<string, (string[] Needed, string[] Optional)> PrerequisiteKeys = new(StringComparer.Ordinal)
    {
        ["tutorial_complete"] = (["tutorial"], []),
        ["structure_not_owned"] = (["structure"], []),
        ["has_private_location"] = (["private_location"], []),
        ["structure_level"] = (["structure", "level"], []),
        ["march_available"] = ([], []),
        ["has_alliance"] = ([], []),
        ["first_week_daily_reward"] = (["day"], []),
        ["has_active_battle_pass"] = ([], []),
        ["player_level"] = (["level"], []),
        ["has_alliance_location"] = ([], []),
    };

    // The scenes a tutorial step can ask to open in.
    private static readonly HashSet<string> SceneStates = new(StringComparer.Ordinal) { "Intro", "Loading", "RootGame", "Game", "Minigame", "World", "Tutorial" };

    /// <summary>The nested documents whose "subtype" names a kind the client's factory makes, not a definition.</summary>
    private static bool IsKindKeyed(string type, string subtype, out bool known)
    {
        // Two answers leave this method: the result says whether the type is keyed by kind at all,
        // and known whether this subtype is one of its kinds. For example "tutorial_substep" with
        // "open_dialogue" gives true and known true, with an unlisted key true and known false,
        // and "structure" with any subtype gives false and known true.
        known = type switch
        {
            "tutorial_substep" => SubstepKeys.Contains(subtype),
            "tutorial_step_validation" => RuleKeys.ContainsKey(subtype),
            "tutorial_prerequisite" => PrerequisiteKeys.ContainsKey(subtype),
            "client_action" => ClientActionKeys.Contains(subtype),
            "notification" => NotificationKinds.Contains(subtype),
            _ => true,
        };
        // These types must stay the same as the named arms of the switch above: a type added only
        // here would fall to the default arm, and each of its subtypes would count as known.
        return type is "tutorial_substep" or "tutorial_step_validation" or "tutorial_prerequisite" or "client_action" or "notification";
    }

    private void CheckTutorials(Dictionary<string, JsonDocument> files)
    {
        const string file = "client_molds.json";
        foreach (var (subtype, document) in clientMolds.DocumentsOf(TutorialType))
        {
            string path = $"{TutorialType}/{subtype}";
            // A missing or wrongly typed list counts as zero steps, which the checks below use as
            // the sign that stepList can't be enumerated.
            int steps = document.TryGetProperty("steps", out var stepList) && stepList.ValueKind == JsonValueKind.Array ? stepList.GetArrayLength() : 0;
            int entries = molds.Get(TutorialType, subtype, "steps") is { ValueKind: JsonValueKind.Array } served ? served.GetArrayLength() : 0;
            // A tutorial of 3 steps needs 4 entries in molds.json. A missing server list counts as
            // 0 entries and so is reported too, but a tutorial without steps is not compared at
            // all.
            if (steps > 0 && entries != steps + 1)
            {
                Report(file, path, $"has {steps} steps, so molds.json's \"{TutorialType}\" {subtype} needs {steps + 1} entries, not {entries}");
            }
            // Stands before the exit for a tutorial without steps, so that its prerequisites are
            // still checked.
            if (document.TryGetProperty("prerequisites", out var prerequisites) && prerequisites.ValueKind == JsonValueKind.Array)
            {
                CheckParameters(file, path + " prerequisites", prerequisites, PrerequisiteKeys);
            }
            if (steps == 0)
            {
                continue;
            }
            int index = 0;
            foreach (var step in stepList.EnumerateArray())
            {
                // The kind is tested first because TryGetProperty throws on an element that is not
                // an object.
                if (step.ValueKind == JsonValueKind.Object && step.TryGetProperty("validations", out var rules) && rules.ValueKind == JsonValueKind.Array)
                {
                    CheckParameters(file, $"{path} steps[{index}] validations", rules, RuleKeys);
                }
                // Outside the condition above, since a step without validations can still hold
                // dialogue lines.
                CheckSpeakers(file, $"{path} steps[{index}]", step);
                index++;
            }
        }

        // Maps each tutorial to the playlist that listed it first. It is declared outside the loop
        // so that a repeat is found across playlists as well as within one.
        var listedBy = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (playlist, document) in clientMolds.DocumentsOf("tutorial_playlist"))
        {
            if (!document.TryGetProperty("tutorials", out var listed) || listed.ValueKind != JsonValueKind.Array)
            {
                continue;
            }
            int index = 0;
            foreach (var entry in listed.EnumerateArray())
            {
                // TryAdd leaves the first playlist in place when it fails, so each later repeat is
                // reported against that first one.
                if (StringOf(entry, "subtype") is { } tutorial && !listedBy.TryAdd(tutorial, playlist))
                {
                    Report(file, $"tutorial_playlist/{playlist} tutorials[{index}]", $"lists \"{tutorial}\" again, already listed by {listedBy[tutorial]}");
                }
                index++;
            }
        }

        // A missing list and an empty one both pass; only a list with at least one record is
        // reported.
        if (files[ServedDataSet.NewPlayerFileName].RootElement.TryGetProperty("tutorials", out var begun) && begun.ValueKind == JsonValueKind.Array && begun.GetArrayLength() > 0)
        {
            Report(ServedDataSet.NewPlayerFileName, "player tutorials", "a new player has begun no tutorial");
        }

        foreach (string name in ServedDataSet.SnapshotFileNames)
        {
            if (!files[name].RootElement.TryGetProperty("tutorials", out var records) || records.ValueKind != JsonValueKind.Array)
            {
                continue;
            }
            int index = 0;
            foreach (var record in records.EnumerateArray())
            {
                // Steps count from 0, so with 4 entries the steps 0 to 3 are within range and 4 is
                // reported. A record without a readable subtype or step, or whose tutorial has no
                // step list in molds.json, is passed over here.
                if (StringOf(record, "subtype") is { } tutorial && LongOf(record, "step") is { } step
                    && molds.Get(TutorialType, tutorial, "steps") is { ValueKind: JsonValueKind.Array } served && (step < 0 || step >= served.GetArrayLength()))
                {
                    Report(name, $"player tutorials[{index}]", $"is at step {Text(step)}, outside the {served.GetArrayLength()} entries of \"{tutorial}\"");
                }
                index++;
            }
        }
    }

    /// <summary>A dialogue line names who says it: the panel's name plate and portrait come from that character.</summary>
    private void CheckSpeakers(string file, string path, JsonElement step)
    {
        if (step.ValueKind != JsonValueKind.Object || !step.TryGetProperty("substeps", out var substeps) || substeps.ValueKind != JsonValueKind.Array)
        {
            return;
        }
        int index = 0;
        foreach (var substep in substeps.EnumerateArray())
        {
            if (StringOf(substep, "subtype") == "open_dialogue" && StringOf(substep, "character") is null)
            {
                Report(file, $"{path} substeps[{index}]", "is a dialogue line that names no character to say it");
            }
            index++;
        }
    }

    /// <summary>Each rule or prerequisite has the parameters its kind reads, and only those; a scene, tutorial or structure it names exists.</summary>
    private void CheckParameters(string file, string path, JsonElement list, Dictionary<string, (string[] Needed, string[] Optional)> kinds)
    {
        int index = 0;
        foreach (var entry in list.EnumerateArray())
        {
            // The index moves on before the entry can be skipped, so the reported place matches
            // the entry's place in the file.
            string at = $"{path}[{index++}]";
            if (StringOf(entry, "subtype") is not { } kind || !kinds.TryGetValue(kind, out var parameters))
            {
                continue;
            }
            // Holds the entry's parameters by key. A repeated key keeps its last value, and a key
            // without a readable value stays in as null: it counts as given, and fails below only
            // if its value must name something.
            var given = new Dictionary<string, string?>(StringComparer.Ordinal);
            // Without a parameter list nothing is given, so each needed parameter of the kind is
            // reported as missing.
            if (entry.TryGetProperty("parameters", out var parameterList) && parameterList.ValueKind == JsonValueKind.Array)
            {
                foreach (var parameter in parameterList.EnumerateArray())
                {
                    if (StringOf(parameter, "key") is { } key)
                    {
                        given[key] = StringOf(parameter, "value");
                    }
                }
            }
            foreach (string needed in parameters.Needed.Where(n => !given.ContainsKey(n)))
            {
                Report(file, at, $"\"{kind}\" needs the parameter \"{needed}\"");
            }
            // A key must be among the needed or the optional ones of this kind, so "carrier_level"
            // passes under "carrier_owned_rule" but is reported under "has_alliance".
            foreach (string key in given.Keys.Where(k => !parameters.Needed.Contains(k) && !parameters.Optional.Contains(k)))
            {
                Report(file, at, $"\"{key}\" is not a parameter of \"{kind}\"");
            }
            foreach (var (key, value) in given)
            {
                // The value is judged by its key alone, whatever the kind, and against the
                // client's documents, not the server's. Keys without an arm here, such as "level"
                // or "research", pass with any value, so a new key that names a document needs its
                // own arm to be checked.
                bool exists = key switch
                {
                    "target_scene_state" => value is not null && SceneStates.Contains(value),
                    "tutorial" => value is not null && clientMolds.Has(TutorialType, value),
                    "structure" or "structure_owned" => value is not null && clientMolds.Has("structure", value),
                    _ => true,
                };
                if (!exists)
                {
                    Report(file, $"{at} {key}", $"names \"{value}\", which is not one the client knows");
                }
            }
        }
    }
}
