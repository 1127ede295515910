/*
 * Shows a mission's first-time reward as a labelled row of tiles with a claimed mark. It reuses
 * the layout and tile loading of RewardChanceBundle: its own Init sets the header and the mark,
 * then calls LoadTiles, which comes back to the PopulateRewards override to add tiles from
 * firstTimeReward rather than from a random reward.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Shop.Rewards;

/// <summary>A mission's first-time reward: its tiles under their header, marked claimed once the mission was won.</summary>
public sealed class FirstTimeRewardBundle : RewardChanceBundle
{
    public static new readonly Blueprint<FirstTimeRewardBundle> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("First Time Reward Bundle", root =>
    {
        FirstTimeRewardBundle bundle = Build<FirstTimeRewardBundle>(root);
        Label status = WindowParts.Message(root.EnsureRectTransform(), string.Empty, TextAnchor.MiddleLeft);
        bundle.rewardStatusContainer = status.SceneObject;
        bundle.rewardStatusText = status;
        return bundle;
    });

    public SceneObject? rewardStatusContainer;
    public TextGraphic? rewardStatusText;

    public bool isClaimed { get; private set; }

    public Reward? firstTimeReward { get; private set; }

    public void Init(IPanelContext? panelContext, Reward firstTimeReward, bool isClaimed)
    {
        SetContext(panelContext);
        // Must be set before LoadTiles, because PopulateRewards reads it from there.
        this.firstTimeReward = firstTimeReward;
        this.isClaimed = isClaimed;
        SetHeader(Script(PotentialRewardComponent.firstTimeText, "First time"));
        // Init can run again on the same bundle, so the mark is switched both ways; its text is
        // written only when it shows.
        rewardStatusContainer?.SetActive(isClaimed);
        if (isClaimed)
        {
            rewardStatusText?.Text = Script(PotentialRewardComponent.claimedText, "Claimed");
        }

        LoadTiles();
    }

    public override void PopulateRewards() => AddTiles(firstTimeReward);

    private static string Script(string key, string fallback) => LanguageContext.GetScriptText(key, fallback) ?? fallback;
}
