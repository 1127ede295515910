using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Players;

/// <summary>One level of the VIP ladder: the points it takes, the instant-finish allowance, its reward, stats and the mission kinds it generates.</summary>
public class VipLevelMold : JsonGameMold
{
    public int points_required;

    /// <summary>Timers with no more than this many seconds left finish at once, free.</summary>
    public int instant_finish_seconds;

    public RewardMold? reward;

    public StatMold?[]? stats;

    public MissionCategoryMold?[]? mission_generate;

    public VipLevelMold()
        : base("vip_level")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "points_required":
                points_required = value.ReadInt32();
                break;
            case "instant_finish_seconds":
                instant_finish_seconds = value.ReadInt32();
                break;
            case "reward":
                reward = value.ParseBaseObject<RewardMold>(moldManager, isMold);
                break;
            case "stats":
                stats = value.ParseBaseObjectArray<StatMold>(moldManager, isMold);
                break;
            case "mission_generate":
                mission_generate = value.ParseBaseObjectArray<MissionCategoryMold>(moldManager, isMold);
                break;
        }
    }

    public override VipLevelMold CloneNew() => new();
}
