/*
 * Executes a captive hero and grants the reward that the server draws. Validate checks the player,
 * the hero and the minimum level, and OnExecute updates the prison through SharedHeroUtils without
 * waiting for the reply. The reward comes only in OnRequestReceived, which looks up the named
 * document, announces the result and grants it; a reply that can't be resolved grants nothing.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Executes an enemy hero held in the home city's prison ("/hero/execute"); the reply names the random reward it grants.</summary>
public class HeroExecuteTask : BaseTask
{
    public const string taskCommand = "execute";
    /// <summary>
    /// The lowest level at which a hero may be executed, 30 until it is set otherwise. Validate
    /// includes the limit itself: level 30 passes and 29 doesn't.
    /// </summary>
    private static readonly ContextLocal<int> executeLevelSlot = new(() => 30);
    public static int executeLevel { get => executeLevelSlot.Value; set => executeLevelSlot.Value = value; }

    private readonly Hero? hero;

    public HeroExecuteTask(Hero? hero)
    {
        this.hero = hero;
    }

    public override bool Validate() => Player.GetCurrentPlayer() != null && hero != null && hero.GetLevel() >= executeLevel;

    protected override bool OnExecute()
    {
        // The hero leaves the prison whether or not the client still held it.
        SharedHeroUtils.EnemyExecuted(hero!);
        return true;
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (request.JsonData.Get("data") is not { } data || hero == null)
        {
            return;
        }

        string? subtype = data.Get("randomreward_subtype").GetString(false);
        var molds = MoldManager.Get();
        // The subtype comes from the reply, so its presence is tested before it is fetched; an
        // unknown one becomes null and is logged below.
        RandomRewardMold? random = molds != null && molds.HasMold<RandomRewardMold>(subtype) ? molds.GetMold<RandomRewardMold>(subtype) : null;
        if (random?.reward == null)
        {
            FrameworkLogger.Error("Random reward not found: " + subtype);
            return;
        }

        var reward = (Reward)random.reward!;
        // An empty reward must stop here, because the first item is read by index next.
        if (reward.GetItems().Count == 0)
        {
            FrameworkLogger.Error("Item not found in reward: " + reward.Subtype);
            return;
        }

        // The event names just the first item, while GrantReward receives the whole reward.
        var first = reward.GetItems()[0];
        ModelSession.GetPlayerEvents()?.InvokeHeroEvent(new HeroExecuteEventArgs(HeroEventType.ExecutedEnemyHero, hero, new HeroExecuteReward(first.Quantity, first.Subtype)));
        SharedPlayerUtils.GetPlayerController()?.GrantReward(reward, RewardSource.HeroExecute, 1, 1);
    }

    protected override NetCommand CreateNetCommand() => HeroUid.Command(taskCommand, hero!);
}
