/*
 * Drives the battle pass window from one piece of shared state, currentBattlePass, which the
 * title, rows, points and countdown all read. Init(long) looks the pass up, stores it, starts the
 * countdown and then fills the rows and the points; Init() empties the view when no pass runs.
 * Claim, premium and points events run Init again for the same pass, so that path must stay
 * repeatable without doubling rows, listeners or timers. The countdown is a repeating call that
 * Init or OnEnable starts, and it ends by itself when the pass does. Awake subscribes to the
 * player's events and OnDestroy undoes it.
 */
using System.Globalization;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Campaign.Objectives;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>
/// The battle pass window's content: the pass's title and time left, the player's tier and points towards the next,
/// one row per tier, and the buttons to the daily trials, the premium pass and bought tiers; or a notice that none runs.
/// </summary>
public partial class BattlePassPanel : ZorvikContentPanel, IBattlePassContent
{
    public const string ContentKey = "BattlePassPanel";
    public const string HeaderKey = "battle_pass_header";
    public const string NoPassKey = "battle_pass_none_running";
    public const string TimeRemainingKey = "battle_pass_time_remaining_text";
    public const string EndingNowKey = "ending_now_text";
    public const string PointsUntilKey = "battle_pass_pts_until_text";
    public const string CompleteKey = "battle_pass_complete_text";
    public const string BuyTiersKey = "battle_pass_buy_tiers_text";
    public const string ViewTrialsKey = "battle_pass_view_trials_text";
    public const string BuyPremiumKey = "battle_pass_buy_premium_text";
    public const string NoPassTitle = "---";
    /// <summary>
    /// The name the countdown is registered under; starting, checking and cancelling must all use
    /// it, or a second timer could run beside the first.
    /// </summary>
    private const string UpdateTimeTextCall = "UpdateTimeText";
    private const string BattlePassPointsType = "custom_reward";
    private const string BattlePassPointsSubtype = "battle_pass_points";
    private const string PointsNameKey = "battle_pass_points_name";

    /// <summary>
    /// A row's position here is its tier's index. Rows are reused when a pass is shown again, and
    /// only UpdateTiers and ClearTiers add or remove them.
    /// </summary>
    private readonly List<BattlePassTierComponent> tiers = [];
    /// <summary>
    /// The very object Awake subscribed to, kept so that OnDestroy detaches from the same one; null
    /// until the events are handed over.
    /// </summary>
    private PlayerEvents? subscribedEvents;

    public Label? battlePassTitleText { get; private set; }

    public Label? timeRemainingText { get; private set; }

    public Label? currentTierText { get; private set; }

    public Label? pointsText { get; private set; }

    public Label? toLevelText { get; private set; }

    public Label? completeText { get; private set; }

    public SceneObject? pointsIcon { get; private set; }

    public SceneObject? completeIcon { get; private set; }

    /// <summary>
    /// Its null sprite doubles as the mark that the icon has not been loaded yet, which LoadIcons
    /// tests.
    /// </summary>
    private Image? pointsImage;

    private Image? completeImage;

    public FlexibleUIButton? addPointsButton { get; private set; }

    public FlexibleUIButton? missionsButton { get; private set; }

    public FlexibleUIButton? buyBattlepassPremiumButton { get; private set; }

    public ScrollRect? tierScroll { get; private set; }

    public SceneObject? NoBattlepassPanel { get; private set; }

    /// <summary>The pass the panel was last prepared on; 0 for none, null before it was prepared.</summary>
    public long? shownPass { get; private set; }

    /// <summary>
    /// Null before the first successful Init(long) and in the no-pass view; most methods here do
    /// nothing while it is null.
    /// </summary>
    public BattlePass? currentBattlePass { get; private set; }

    public Label? noPassText { get; private set; }

    public RectTransform? tierList { get; private set; }

    /// <summary>The rows of the shown pass, one per tier in order.</summary>
    public IReadOnlyList<BattlePassTierComponent> tierComponents => tiers;

    /// <summary>The no-pass view: the notice, no title, no rows and no countdown.</summary>
    public virtual void Init()
    {
        LogUtils.LogError("Battle Pass Panel initialising with no pass");
        shownPass = 0;
        currentBattlePass = null;
        NoBattlepassPanel?.SetActive(true);
        SetText(battlePassTitleText, NoPassTitle);
        ClearTiers();
        CleanUpTimerUpdates();
    }

    /// <summary>
    /// Safe to repeat for the same uid: rows are reused and a running countdown is left alone. The
    /// pass must be stored before UpdateTiers and Contrib are called, since both read it from the
    /// field.
    /// </summary>
    public virtual void Init(long battlePassUid)
    {
        shownPass = battlePassUid;
        NoBattlepassPanel?.SetActive(false);
        // An unknown uid stops here, with shownPass already set and the notice hidden, while the
        // pass, title and rows stay as they were.
        if (BattlePassUtils.GetBattlePass(battlePassUid, true) is not { } pass)
        {
            return;
        }

        currentBattlePass = pass;
        // The name is tried as a server language key first, then shown as it stands, and a missing
        // name gives an empty title.
        SetText(battlePassTitleText, LanguageContext.GetServerLanguageEntry(pass.GetName()) ?? pass.GetName() ?? string.Empty);
        // A countdown already running needs no restart, because each tick reads currentBattlePass
        // afresh and so follows a change of pass.
        if (!IsInvoking(UpdateTimeTextCall))
        {
            // Written at once because the repeat first fires a second later. A hidden panel does
            // not start the repeat here; OnEnable does so when it is shown.
            UpdateTimeText();
            if (IsActiveAndEnabled && pass.EndTime > TimerManager.GetServerTimeSeconds())
            {
                InvokeRepeating(UpdateTimeTextCall, UpdateTimeText, 1f, 1f);
            }
        }

        UpdateTiers();
        UpdatePointsInfo(Contrib());
    }

    public void OnBattlePassClick(long passUid) => Init(passUid);

    public void OnReturnToActiveBattlePassClick() => ShowRunningPass();

    /// <summary>The player's first running pass, else the no-pass view.</summary>
    public void ShowRunningPass()
    {
        if (BattlePassUtils.GetRunningBattlePass() is { } pass)
        {
            Init(pass.Uid);
        }
        else
        {
            Init();
        }
    }

    /// <summary>A moving list leaves no tooltip behind pointing at a row that has moved away.</summary>
    public void OnScrollMoved(System.Numerics.Vector2 position)
    {
        // HasInstance is asked before Instance is touched, so scrolling with no tooltip controller
        // ends here.
        if (!TooltipController.HasInstance() || TooltipController.Instance.GetTooltipInstance() is not { } tooltip)
        {
            return;
        }

        TooltipController.Instance.RemoveTooltipPanel(tooltip);
        Destroy(tooltip.SceneObject);
    }

    public override void SetHeader() => zorvikWindow?.SetHeaderText(LanguageContext.GetScriptText(HeaderKey, "Battle Pass")!, false);

    /// <summary>
    /// Fits the row count to the pass and binds every row again. Going from 30 tiers to 20 destroys
    /// rows 29 down to 20 and rebinds the first 20; going back makes ten new ones.
    /// </summary>
    public void UpdateTiers()
    {
        if (currentBattlePass is not { } pass || tierList == null)
        {
            return;
        }

        CheckForPremium(pass);
        int count = pass.GetTiers().Count;
        // Runs from the end so that removing a row does not shift the indexes still to be visited.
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
                // Listeners are added only when a row is made; adding them on each rebind would
                // run one press several times.
                made.OnRewardClaimPressed.AddListener(OnRewardClaimPressed);
                made.OnBuyTierPressed.AddListener(OnBuyTierPressed);
                tiers.Add(made);
            }

            tiers[i].SceneObject.SetActive(true);
            tiers[i].Init(Context, i, pass);
        }
    }

    /// <summary>
    /// Lets the existing rows re-read their state without rebinding them, which is enough after a
    /// claim, as the pass and its tiers have not changed.
    /// </summary>
    public void RefreshTiers()
    {
        foreach (BattlePassTierComponent row in tiers)
        {
            row.Refresh();
        }
    }

    public void ClearTiers()
    {
        foreach (BattlePassTierComponent row in tiers)
        {
            // Listeners go before the row does, so a press that still reached it would start no
            // claim.
            row.OnRewardClaimPressed.RemoveAllListeners();
            row.OnBuyTierPressed.RemoveAllListeners();
            Destroy(row.SceneObject);
        }

        tiers.Clear();
    }

    /// <summary>The current tier and the points towards the next, or the complete state from the last tier on.</summary>
    public void UpdatePointsInfo(BattlePassContrib? contrib)
    {
        if (currentBattlePass is not { } pass)
        {
            return;
        }

        List<BattlePassTier> passTiers = pass.GetTiers();
        // Without a contribution the player stands at tier 1 with no points. If the second tier
        // needs 100, this reads 0/100 towards tier 2; a pass of fewer than two tiers reads 0/0.
        if (contrib == null)
        {
            SetText(currentTierText, "1");
            SetText(pointsText, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", "0", passTiers.Count > 1 ? passTiers[1].PointsRequired : 0));
            SetText(toLevelText, Format(PointsUntilKey, "2"));
            ShowProgress(true);
            return;
        }

        // The index counts from 0 and the shown tier from 1, so index 1 reads as tier 2 and the
        // next one, index + 2, as tier 3.
        int index = BattlePassUtils.GetCurrentTierIndex(contrib);
        SetText(currentTierText, (index + 1).ToString(CultureInfo.InvariantCulture));
        // Besides a completed pass this catches the last tier, a pass without tiers and a negative
        // index, so index and index + 1 are both valid below.
        if (BattlePassUtils.CheckBattlePassComplete(contrib) || index >= passTiers.Count - 1 || index < 0)
        {
            ShowProgress(false);
            return;
        }

        // PointsRequired counts from the start of the pass, so the current tier's own threshold is
        // taken off both numbers. With thresholds 0, 100 and 250 and 130 points at index 1, the
        // text shows 30 of 150.
        long floor = passTiers[index].PointsRequired;
        SetText(toLevelText, Format(PointsUntilKey, (index + 2).ToString(CultureInfo.InvariantCulture)));
        SetText(pointsText, FormatUtils.LargeValueFormat(contrib.Points - floor) + "/" + FormatUtils.LargeValueFormat(passTiers[index + 1].PointsRequired - floor));
        ShowProgress(true);
    }

    /// <summary>The premium button stays only while the premium track is not held.</summary>
    public void CheckForPremium(BattlePass pass) =>
        buyBattlepassPremiumButton?.SceneObject.SetActive(Contrib() is not { Premium: true });

    public void UpdateTimeText()
    {
        if (IsDestroyed || currentBattlePass is not { } pass)
        {
            return;
        }

        long now = TimerManager.GetServerTimeSeconds();
        // The end second itself already counts as over: with an end time of 1000, 999 shows one
        // second left and 1000 shows the ending text.
        if (now < pass.EndTime)
        {
            SetText(timeRemainingText, Format(TimeRemainingKey, TimeUtils.GetTimeRemaining(pass.EndTime - now)));
            return;
        }

        // The repeat cancels itself here, and OnEnable will not start it again for a pass that is
        // over.
        CleanUpTimerUpdates();
        SetText(timeRemainingText, LanguageContext.GetScriptText(EndingNowKey, "Ending now"));
    }

    public void CleanUpTimerUpdates()
    {
        if (IsInvoking(UpdateTimeTextCall))
        {
            CancelInvoke(UpdateTimeTextCall);
        }
    }

    /// <summary>
    /// Events of other kinds are ignored. The rest run the full Init, so an unlocked premium track
    /// also hides its button through CheckForPremium.
    /// </summary>
    public void OnBattlePassEvent(object? sender, BattlePassEventArgs args)
    {
        if (IsDestroyed || args.eventType is not (BattlePassEventType.TierClaimed or BattlePassEventType.UnlockedPremium or BattlePassEventType.PointsAdded))
        {
            return;
        }

        LogUtils.Log(args.eventType.ToString());
        if (currentBattlePass != null)
        {
            // The same uid is looked up again instead of redrawing the stored object, so the panel
            // takes whatever the lookup now returns.
            Init(currentBattlePass.Uid);
        }
        else
        {
            Init();
        }
    }

    public void OnViewTrialsClick()
    {
        if (WindowFactory.Instance?.GetObjectivesWindow() is not { } window)
        {
            return;
        }

        (window.GetContentPanel() as ObjectivesPanel)?.Init(ObjectivesTabType.Daily);
        ActivityManager.Show(window, true);
    }

    protected override void Awake()
    {
        base.Awake();
        missionsButton?.GetButton()?.OnClick.AddListener(OnViewTrialsClick);
        buyBattlepassPremiumButton?.GetButton()?.OnClick.AddListener(OnBuyPremiumClick);
        addPointsButton?.GetButton()?.OnClick.AddListener(OnBuyTierPressed);
        // The event source is recorded in the same step as the subscription, so OnDestroy has
        // something to detach from exactly when there is a subscription.
        PlayerEvents.HandlePlayerEvents(events =>
        {
            subscribedEvents = events;
            events.BattlePassEvent += OnBattlePassEvent;
        });
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Runs on each enable, but an icon that already has its sprite is skipped.
        LoadIcons();
        // A panel set up while its window was hidden could not start its countdown then.
        if (currentBattlePass != null && !IsInvoking(UpdateTimeTextCall) && currentBattlePass.EndTime > TimerManager.GetServerTimeSeconds())
        {
            // The first tick comes at once, not after a second, because the text may be out of
            // date from the time the panel was hidden.
            InvokeRepeating(UpdateTimeTextCall, UpdateTimeText, 0f, 1f);
        }
    }

    // The points show the battle pass points' own picture, the one their reward tiles show; the completed pass a tick.
    private void LoadIcons()
    {
        // Each step must succeed: the image is still without a sprite, the points have a
        // rewardable mold, and its sprite is an atlas reference. Otherwise the icon stays hidden
        // and the next enable tries again.
        if (pointsImage is { Sprite: null }
            && MoldManager.GetClient()?.GetMold(BattlePassPointsType, BattlePassPointsSubtype) is IRewardable points
            && points.GetSprite()?.GetSpriteRef() is AssetReferenceAtlasedSprite reference)
        {
            // Without art of their own, the points' placeholder reads their name, not the initials of their sprite.
            PlaceholderWords.Current.NameSprite(reference.SubObject ?? BattlePassPointsSubtype, () => LanguageContext.GetScriptText(PointsNameKey, null));
            LoadSprite(reference, result => Show(pointsImage, result.Asset), null);
        }

        if (completeImage is { Sprite: null })
        {
            SpriteResourceUtils.LoadCommonIconSprite(this, CommonIconType.IconTick, result => Show(completeImage, result.Asset), null, Context?.AssetTrackers);
        }
    }

    // An icon is drawn only once it has its picture: an image without one is a white square.
    private static void Show(Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        image.Enabled = sprite != null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        CleanUpTimerUpdates();
        // The event source holds a reference to this panel through the handler, so without this it
        // would go on calling the destroyed panel and keep it in memory.
        if (subscribedEvents != null)
        {
            subscribedEvents.BattlePassEvent -= OnBattlePassEvent;
            subscribedEvents = null;
        }
    }

    /// <summary>
    /// Searches the player's contributions for the shown pass on each call and caches nothing, so
    /// callers see the current state. Null means no pass, no player or no progress yet, which
    /// UpdatePointsInfo draws as tier 1.
    /// </summary>
    private BattlePassContrib? Contrib() =>
        currentBattlePass is { } pass ? Player.GetCurrentPlayer()?.GetBattlePassContributions()?.Find(c => c.BattlePass == pass.Uid) : null;

    /// <summary>
    /// Switches two opposite groups: points, next tier and the buy button while progressing, the
    /// tick and its caption when complete. The current tier's number belongs to neither and stays
    /// visible.
    /// </summary>
    private void ShowProgress(bool progressing)
    {
        pointsIcon?.SetActive(progressing);
        toLevelText?.SceneObject.SetActive(progressing);
        pointsText?.SceneObject.SetActive(progressing);
        addPointsButton?.SceneObject.SetActive(progressing);
        completeIcon?.SetActive(!progressing);
        completeText?.SceneObject.SetActive(!progressing);
    }

    /// <summary>
    /// The fallback is the key followed by the placeholder, so the value still appears when the
    /// text is missing.
    /// </summary>
    private static string Format(string key, string value) =>
        string.Format(CultureInfo.InvariantCulture, LanguageContext.GetScriptText(key, key + " {0}") ?? "{0}", value);

    /// <summary>
    /// Accepts a missing label and turns null text into an empty string, so callers need check
    /// neither.
    /// </summary>
    private static void SetText(Label? label, string? text)
    {
        if (label != null)
        {
            label.Text = text ?? string.Empty;
        }
    }
}
