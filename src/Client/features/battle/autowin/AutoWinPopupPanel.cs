/*
 * Lets the player choose a number of runs, shows their total cost and sends them as one batch.
 * Init stores the mission, the limit and the cost of a single run, and each change of quantity
 * goes through SetCurrentQuantity, which refreshes the number, the price and the button states
 * together. Accepting creates an AutoWinBatch, tracks and executes one task per run, closes the
 * batch and leaves the window. The batch then calls ShowRewards, which is static and so does not
 * depend on this panel still being open.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Contracts.Battle;
using Zorvikar.Client.Ui.Presentation.Costs;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Battle.AutoWin;

/// <summary>
/// How many runs of a three-star mission to complete at once, at the stamina each costs; accepted, one auto-complete
/// is sent per run and the rewards of the batch are shown together once every run has answered.
/// </summary>
public sealed partial class AutoWinPopupPanel : ZorvikContentPanel, IAutoWinContent
{
    public const string ContentKey = "AutoWinPopupPanel";
    public const string autoPlayText = "campaign_battle_autoplay_text";
    public const string autoPlayPopupHeader = "campaign_battle_autoplay_header";
    public const string battleTileAction = "battle_tile_action";
    public const string missionCompleteUpper = "mission_complete_upper";

    public TextGraphic? title;
    public TextGraphic? info;
    public FlexibleUIButton? minusButton;
    public FlexibleUIButton? plusButton;
    public TextGraphic? inputField;
    public FlexibleUIButton? acceptButton;
    public TextGraphic? acceptExtraText;

    /// <summary>
    /// The cost of one run; the total is worked out for display and never stored back here.
    /// </summary>
    public Currency? cost { get; private set; }

    public BattleChapter? chapter { get; private set; }

    public int missionIndex { get; private set; }

    public int currentQuantity { get; private set; }

    /// <summary>
    /// The upper limit as given to Init; the panel does not work it out or check it against the
    /// player's stamina.
    /// </summary>
    public int maxQuantity { get; private set; }

    /// <summary>The batch last accepted, until all its runs have answered.</summary>
    public AutoWinBatch? batch { get; private set; }

    public void Init(IPanelContext? context, int max, BattleChapter chapter, int missionIndex, long cost, Currency currency)
    {
        this.chapter = chapter;
        maxQuantity = max;
        this.missionIndex = missionIndex;
        this.cost = Currency.Create(currency.Subtype, cost);
        acceptButton?.SetText(FormatUtils.LargeValueFormat(this.cost == null ? 0 : CostUtils.GetVisualCurrencyQuantity(this.cost)));
        acceptExtraText?.Text = Script(battleTileAction, "Auto complete");
        if (acceptButton?.icon is { } icon)
        {
            SpriteResourceUtils.LoadCurrencySprite(this, currency.Subtype, icon, context?.AssetTrackers);
        }

        List<BattleChapterMission> missions = chapter.GetMissions();
        // An index outside the chapter's missions, or a mission without a translated name, gives
        // an empty name instead of an exception.
        string missionName = missionIndex >= 0 && missionIndex < missions.Count ? missions[missionIndex].GetNameTranslation() ?? string.Empty : string.Empty;
        title?.Text = chapter.GetNameTranslation() + " - " + missionName;
        info?.Text = Script(autoPlayText, "Complete this mission again without fighting, once for each run.");
        // Comes last because it reads the cost and the limit stored above: it rewrites the price
        // and decides whether plus is disabled.
        SetCurrentQuantity(1);
    }

    public override void SetHeader() => zorvikWindow?.SetHeaderText(Script(autoPlayPopupHeader, "Auto Complete"), true);

    // The header bar stays as the briefing set it.
    public override void SetHudHeaderType()
    {
        if (HudHeaderBar.Instance is { IsDestroyed: false } bar)
        {
            bar.SetCurrentSetting(bar.CurrentSetting);
        }
    }

    /// <summary>
    /// The quantity is taken as given, without clamping; the click handlers keep it between 1 and
    /// the limit.
    /// </summary>
    public void SetCurrentQuantity(int qty)
    {
        currentQuantity = qty;
        inputField?.Text = qty.ToString();
        SetCurrentCost();
        CheckButtonDisable();
    }

    public void SetCurrentCost()
    {
        // The cost is converted to its visual quantity first and then multiplied: a visual cost of
        // 6 for 3 runs shows 18. Before Init there is no cost, and the button keeps its text.
        if (cost != null && currentQuantity != 0)
        {
            acceptButton?.SetText(FormatUtils.LargeValueFormat(CostUtils.GetVisualCurrencyQuantity(cost) * currentQuantity));
        }
    }

    public void CheckButtonDisable()
    {
        // With a limit of 1 both buttons are disabled, since the quantity is at both ends at once.
        Style(plusButton, currentQuantity == maxQuantity);
        Style(minusButton, currentQuantity == 1);
    }

    public void OnPlusButtonClick()
    {
        // The limit is tested here as well as in the button's style, so the handler itself never
        // steps past it: at 5 of 5, 6 is refused.
        if (currentQuantity + 1 <= maxQuantity)
        {
            SetCurrentQuantity(currentQuantity + 1);
        }
    }

    public void OnMinusButtonClick()
    {
        if (currentQuantity - 1 > 0)
        {
            SetCurrentQuantity(currentQuantity - 1);
        }
    }

    /// <summary>One auto-complete per run chosen; a run the device refuses is not sent and not waited for.</summary>
    public void OnAcceptButtonClick()
    {
        // The loop works on a local batch, and each accept makes a new one, so answers to earlier
        // runs still reach the batch that tracked them.
        var sent = new AutoWinBatch(ShowRewards);
        batch = sent;
        for (var i = 0; i < currentQuantity && chapter != null; i++)
        {
            var task = new CarrierBattleTask(chapter, missionIndex, MinigameOutcome.Victory, true);
            sent.Track(task);
            // Tracking must come before this call, because an answer may arrive during it. A false
            // result means no answer will come, and a run left in the batch would keep it from
            // ever finishing.
            if (!task.Execute())
            {
                sent.Drop(task);
            }
        }

        // Until this call the batch cannot finish, even if the first runs have answered already;
        // otherwise the rewards could be shown before the later runs were sent. If every run was
        // dropped, it finishes here and shows nothing.
        sent.Close();
        ActivityManager.Back(true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        minusButton?.Button?.OnClick.AddListener(OnMinusButtonClick);
        plusButton?.Button?.OnClick.AddListener(OnPlusButtonClick);
        acceptButton?.Button?.OnClick.AddListener(OnAcceptButtonClick);
        // Each opening starts again at one run. This may run before Init, which is why the methods
        // it calls cope with a missing cost.
        SetCurrentQuantity(1);
    }

    protected override void OnDisable()
    {
        // Removes what OnEnable added; otherwise opening the panel again would add the handlers
        // twice, and one accept click would send two batches.
        minusButton?.Button?.OnClick.RemoveListener(OnMinusButtonClick);
        plusButton?.Button?.OnClick.RemoveListener(OnPlusButtonClick);
        acceptButton?.Button?.OnClick.RemoveListener(OnAcceptButtonClick);
        base.OnDisable();
    }

    /// <summary>
    /// The fallback is also used when the lookup itself returns null, so callers always get a
    /// string.
    /// </summary>
    private static string Script(string key, string fallback) => LanguageContext.GetScriptText(key, fallback) ?? fallback;

    /// <summary>
    /// The second argument is the opposite of disabled, so the look and the flag passed with it
    /// change together.
    /// </summary>
    private static void Style(FlexibleUIButton? button, bool disabled) =>
        button?.SetButtonType(disabled ? ButtonType.Disabled : ButtonType.Default, !disabled);

    // Without the reward window (a client whose shop registered none) nothing shows.
    private static void ShowRewards(List<Reward> rewards) =>
        WindowFactory.Instance?.GetEntry<IMissionRewardWindow>()?.Show(new RewardDetails(Script(missionCompleteUpper, "MISSION COMPLETE"), RewardPanelType.Expedition, rewards));
}
