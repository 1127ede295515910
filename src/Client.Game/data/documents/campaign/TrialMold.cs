/*
 * Holds one trial filled from JSON, one key per OnParseKey call. Progress, goal and flags are
 * stored exactly as read, while the reward and cache are built as nested documents through the
 * MoldManager. It applies no rules of its own: completion and claiming must be worked out by the
 * code that reads these fields.
 */
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Campaign;

/// <summary>A trial: a goal with progress toward a maximum and a reward, held by the player or by the alliance.</summary>
public class TrialMold : JsonGameMold, INameable, IDataTarget
{
    public string? name;

    public bool claimed;

    /// <summary>
    /// Not clamped to max_progress here, so a reader that shows a ratio must limit it itself.
    /// </summary>
    public int progress;

    /// <summary>
    /// Stays 0 when the key is absent; check for that before dividing by it.
    /// </summary>
    public int max_progress;

    /// <summary>Trial source as a number.</summary>
    public int source;

    public bool reset_progress;

    public RewardMold? reward;

    public bool allow_double;

    /// <summary>An alliance trial.</summary>
    public bool alliance;

    public bool primary_realm;

    /// <summary>
    /// Plain text, unlike MissionMold.carrier_race, which is a nested RaceMold; null when absent.
    /// </summary>
    public string? target_race;

    /// <summary>
    /// Null unless the "cache" key was read.
    /// </summary>
    public CacheMold? cache;

    public string? target_subtype;

    public bool contribute_to_claimed;

    public TrialMold()
        : base("trial")
    {
    }

    /// <summary>
    /// Keys may come in any order, and a repeated key replaces the earlier value. A new field needs
    /// its own case here, or it keeps its default.
    /// </summary>
    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "name":
                name = value.ReadString();
                break;
            case "claimed":
                claimed = value.ReadBoolean();
                break;
            case "progress":
                progress = value.ReadInt32();
                break;
            case "max_progress":
                max_progress = value.ReadInt32();
                break;
            case "source":
                source = value.ReadInt32();
                break;
            case "reset_progress":
                reset_progress = value.ReadBoolean();
                break;
            case "reward":
                reward = value.ParseBaseObject<RewardMold>(moldManager, isMold);
                break;
            case "allow_double":
                allow_double = value.ReadBoolean();
                break;
            case "alliance":
                alliance = value.ReadBoolean();
                break;
            case "primary_realm":
                primary_realm = value.ReadBoolean();
                break;
            case "target_race":
                target_race = value.GetString(false);
                break;
            case "cache":
                cache = value.ParseBaseObject<CacheMold>(moldManager, isMold);
                break;
            case "target_subtype":
                target_subtype = value.GetString(false);
                break;
            case "contribute_to_claimed":
                contribute_to_claimed = value.ReadBoolean();
                break;
        }
    }

    /// <summary>
    /// Returns a blank trial; progress and the claimed flag start over at 0 and false.
    /// </summary>
    public override TrialMold CloneNew() => new();

    public string? GetName() => name;

    /// <summary>
    /// Gives IDataTarget users target_subtype alone; target_race has to be read from its field.
    /// </summary>
    public string? GetTargetSubtype() => target_subtype;
}
