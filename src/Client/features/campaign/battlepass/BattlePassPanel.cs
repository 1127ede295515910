using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The battle pass window's content: one row per tier of the pass, or a notice that none runs.</summary>
public class BattlePassPanel : ZorvikContentPanel
{
    public const string ContentKey = "BattlePassPanel";
    public const string HeaderKey = "battle_pass_header";
    public const string NoPassKey = "battle_pass_none_running";

    public static readonly Blueprint<BattlePassPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 8f);
        BattlePassPanel panel = root.AddComponent<BattlePassPanel>();
        panel.noPassText = WindowParts.Message(rect, LanguageContext.GetScriptText(NoPassKey, "No battle pass is running.")!, TextAnchor.MiddleCenter, 80f);
        ScrollRect scroll = StockWidgets.ScrollView(rect, BattlePassTierComponent.RowHeight, "Tiers", UiTheme.Default.Palette.Frame with { A = 0.6f });
        scroll.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        RectTransform content = scroll.Content!;
        VerticalLayoutGroup stack = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = 6f;
        stack.ChildControlWidth = stack.ChildControlHeight = true;
        stack.ChildForceExpandWidth = stack.ChildForceExpandHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        panel.tierList = content;
        return panel;
    });

    private readonly List<BattlePassTierComponent> tiers = [];
    private PlayerEvents? subscribedEvents;

    /// <summary>The pass the panel was last prepared on; 0 for none, null before it was prepared.</summary>
    public long? shownPass { get; private set; }

    public Label? noPassText { get; private set; }

    public RectTransform? tierList { get; private set; }

    /// <summary>The rows of the shown pass, one per tier in order.</summary>
    public IReadOnlyList<BattlePassTierComponent> tierComponents => tiers;

    public virtual void Init()
    {
        shownPass = 0;
        Build(null);
    }

    public virtual void Init(long battlePassUid)
    {
        shownPass = battlePassUid;
        Build(BattlePassUtils.GetBattlePass(battlePassUid, true));
    }

    public override void SetHeader() => zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(HeaderKey, "Battle Pass")!, false);

    /// <summary>
    /// Claims the row's claimable tracks: the tiers up to the row's on each, in one command. The rows show the claim
    /// at once; a claim the server refuses comes back with the reloaded player, which the rows then show.
    /// </summary>
    public void ClaimTier(BattlePassTierComponent row)
    {
        if (row.battlePass is not { } pass || Player.GetCurrentPlayer() is not { } player || BattlePassTiers.FindContrib(player, pass.Uid) is not { } contrib)
        {
            return;
        }

        bool free = row.freeClaimable;
        bool elite = row.eliteClaimable;
        if (free)
        {
            Claim(pass.Uid, false, row.tierIndex + 1 - Math.Max(0, contrib.ClaimedTier));
        }

        if (elite)
        {
            Claim(pass.Uid, true, row.tierIndex + 1 - Math.Max(0, contrib.ClaimedPremiumTier));
        }

        RefreshTiers();
    }

    public void RefreshTiers()
    {
        foreach (BattlePassTierComponent row in tiers)
        {
            row.Refresh();
        }
    }

    public void OnBattlePassEvent(object? sender, BattlePassEventArgs args)
    {
        if (IsDestroyed || shownPass is not > 0 || (args.battlePass != null && args.battlePass.Uid != shownPass))
        {
            return;
        }

        // A reload replaces the passes and the progress: the rows are built again on the new copies.
        if (args.eventType == BattlePassEventType.Reloaded)
        {
            Build(BattlePassUtils.GetBattlePass(shownPass.Value, false));
        }
        else
        {
            RefreshTiers();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribedEvents = events;
            events.BattlePassEvent += OnBattlePassEvent;
        });
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (subscribedEvents != null)
        {
            subscribedEvents.BattlePassEvent -= OnBattlePassEvent;
            subscribedEvents = null;
        }
    }

    private static void Claim(long battlePassUid, bool premium, int quantity)
    {
        BaseTask task = quantity == 1 ? new CollectBattlePassTierTask(battlePassUid, premium) : new MultiCollectBattlePassTierTask(battlePassUid, premium, quantity);
        task.Execute();
    }

    private void Build(BattlePass? pass)
    {
        int count = pass?.GetTiers().Count ?? 0;
        noPassText?.SceneObject.SetActive(pass == null);
        if (tierList == null)
        {
            return;
        }

        for (int i = tiers.Count - 1; i >= count; i--)
        {
            Destroy(tiers[i].SceneObject);
            tiers.RemoveAt(i);
        }

        for (var i = 0; i < count; i++)
        {
            if (i >= tiers.Count)
            {
                BattlePassTierComponent made = BattlePassTierComponent.Blueprint.Instantiate(tierList.SceneObject);
                made.OnRewardClaimPressed.AddListener(() => ClaimTier(made));
                tiers.Add(made);
            }

            tiers[i].SceneObject.SetActive(true);
            tiers[i].Init(Context, i, pass!);
        }
    }
}
