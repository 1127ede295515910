/*
 * Plays the end of a battle as a chain of animation sequences and gates the replay and continue
 * buttons on them. Init clears the previous showing and takes one of two paths: a defeat fades in
 * title, optional tip and buttons together, while a victory plays an intro and then flares the
 * earned stars in turn. InitRewards comes in separately after Init, and the flags
 * starAnimationFinished and rewardsSpawned decide which side opens the rewards area. Sequences are
 * built on first use and replayed later, so a showing relies on the starting values that
 * ResetLayout writes. Leave hides the panel before the battle is quit or restarted.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Panels;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Presentation.Costs;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Battle;

/// <summary>
/// The panel that closes a battle: the title grows in, the earned stars light one after another, then the rewards
/// area opens once both the stars are done and the rewards have arrived, whichever comes last. Its buttons take
/// presses only when all of that has played, so a player cannot leave before seeing what was won.
/// </summary>
public sealed partial class ExpeditionEndBattlePanel : Component, IEndBattlePanel
{
    /// <summary>
    /// These are lookup keys for LanguageContext.GetScriptText, not display text; the callers pass
    /// the English wording as the fallback.
    /// </summary>
    public const string victoryTitleText = "victory_title_text";
    public const string defeatTitleText = "defeat_title_text";
    public const string replayButtonText = "replay_button_text";
    public const string retryButtonText = "retry_button_text";
    public const string youRecieveText = "you_receive_text";
    public const string StarCountError = "Child count for the expedition end stars was not 3!";
    /// <summary>
    /// Seconds for half a star's flare: 0.2 to swell and 0.2 to settle, so three earned stars take
    /// 1.2 seconds in all.
    /// </summary>
    public const float StarAnimScaleTime = 0.2f;
    public const float IntroTime = 0.5f;
    public const float ExpandTime = 0.5f;

    /// <summary>
    /// The blueprint fills these references after adding the component. Code here tolerates a null
    /// in them by skipping that element.
    /// </summary>
    public CanvasGroup? canvasGroup;
    public RectTransform? titleTransform;
    public Label? titleText;
    public Image? titleBorder;
    public CanvasGroup? buttonsCanvasGroup;
    public FlexibleUIButton? replayButton;
    public FlexibleUIButton? continueButton;
    public RectTransform? backgroundTransform;
    public RectTransform? starsContainer;
    public List<ExpeditionAnimatedStar>? stars;
    public Label? rewardsText;
    public RectTransform? rewardsContainer;
    public CanvasGroup? rewardsDivider;
    public RewardPanelAnimatedContainer? rewardsRowContainer;
    public LayoutElement? rewardsLayoutElement;

    /// <summary>
    /// Lit stars still waiting to flare, in display order; AnimateStar takes from the front and an
    /// empty list means the stars are done.
    /// </summary>
    private readonly List<ExpeditionAnimatedStar> activeStars = [];
    /// <summary>
    /// The resting title size and rewards height, read in Awake because ResetLayout collapses both
    /// to zero before they are animated back.
    /// </summary>
    private Vector2 titleOriginalSize;
    private float initialRewardHeight;
    /// <summary>
    /// The rewards area opens when both flags are true. Each is set by its own side, which then
    /// checks the other, so the later one triggers the opening.
    /// </summary>
    private bool starAnimationFinished;
    private bool rewardsSpawned;

    /// <summary>
    /// Becomes true only when the expanded rewards panel has finished playing, so it stays false
    /// throughout a defeat.
    /// </summary>
    public bool panelAnimationsFinished { get; private set; }

    public int earnedStars { get; private set; }

    public FlattenedRewards? flattenedRewards { get; private set; }

    /// <summary>
    /// Made the first time the rewards area opens, reused for later battles and cleaned up in
    /// OnDestroy.
    /// </summary>
    private IPanelContext? rewardsContext;

    public Reward? firstTimeReward { get; private set; }

    public BattleChapterMission? lastMission { get; private set; }

    public MinigameOutcome lastOutcome { get; private set; }

    /// <summary>Shows the panel for a battle's end; the rewards of a victory follow through <see cref="InitRewards"/>.</summary>
    public void Init(BattleChapterMission? mission, MinigameOutcome outcome, int earnedStars)
    {
        // Stored first because DecideReplay reads the mission and outcome later, when the rewards
        // arrive.
        lastMission = mission;
        lastOutcome = outcome;
        this.earnedStars = earnedStars;
        // Clearing rewardsSpawned here is why InitRewards has to follow Init: a reward answer
        // delivered earlier would be forgotten and the area would stay closed.
        panelAnimationsFinished = starAnimationFinished = rewardsSpawned = false;
        SceneObject.SetActive(true);
        Transform.SetAsLastSibling();
        // Has to precede the outcome branches, since it puts the replay button back to its default
        // type and colours, which ShowStaminaCost may then change to disabled.
        ResetLayout();

        if (outcome != MinigameOutcome.Victory)
        {
            ShowDefeat();
            return;
        }

        SetTitle(victoryTitleText, "VICTORY", ColorDefines.minigameVictoryColour);
        SetRewardsText(LanguageContext.GetScriptText(youRecieveText, "You receive"), ColorDefines.ocean70Color);
        replayButton?.SetExtraText(LanguageContext.GetScriptText(replayButtonText, "Replay"));
        ShowStaminaCost(mission);
        // The stars start at one and a half times their size and shrink to 1 during the intro,
        // while the backdrop grows from 0 to 1.
        starsContainer?.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        SetStars();
        if (victoryIntro is { } kept)
        {
            kept.Replay();
            return;
        }

        victoryIntro = Run(Together(
            canvasGroup?.Fade(1f, IntroTime),
            TitleGrow(),
            backgroundTransform?.Scale(1f, IntroTime),
            starsContainer?.Scale(1f, IntroTime)).OnComplete(DoStarAnimation));
    }

    // The panel's animations, each made the first time it plays and played again at every later battle's end: their
    // ends are the panel's own resting places, read once as it wakes. A defeat's intro has two forms, with a tip and
    // without; each star its own flare.
    private Sequence? victoryIntro;
    private Sequence? defeatIntro;
    private Sequence? defeatIntroWithTip;
    private Sequence? expand;
    private readonly Dictionary<ExpeditionAnimatedStar, Sequence> starFlares = [];

    /// <summary>The server's answer: the rewards to show, and whether another run is still open to the player.</summary>
    public void InitRewards(List<Reward> earnedRewards, Reward? firstTimeReward)
    {
        // The first win pays its first-time reward beside what the battle earned; the row shows both, first-time first.
        flattenedRewards = SharedRewardUtils.GetFlattenedRewards(firstTimeReward is null ? earnedRewards : [firstTimeReward, .. earnedRewards]);
        // The rewards and the replay decision are settled before RewardsSpawned, because that call
        // may open the area at once if the stars have already finished.
        this.firstTimeReward = firstTimeReward;
        if (rewardsRowContainer is not null)
        {
            // Drops the tiles of an earlier battle; the new ones are made only when the area
            // opens.
            rewardsRowContainer.ClearRewardComponents();
        }

        // Checked again here because the battle's result may have changed what the player can pay
        // or how many runs remain today.
        DecideReplay();
        RewardsSpawned();
    }

    public void OnContinueClick()
    {
        // Hiding comes first, so OnDisable has released the music and the click listeners before
        // the controller changes the battle.
        Leave();
        BattleController.Instance?.QuitBattle();
    }

    public void OnReplayClick()
    {
        Leave();
        BattleController.Instance?.RestartBattle();
    }

    protected override void OnDestroy() => rewardsContext = PanelContextUtils.CleanupContext(rewardsContext, true);

    protected override void Awake()
    {
        titleOriginalSize = titleTransform?.SizeDelta ?? Vector2.Zero;
        initialRewardHeight = rewardsLayoutElement?.PreferredHeight ?? 0f;
    }

    /// <summary>
    /// The panel plays the expedition's interface music over the battle while it is shown, and hands the music back
    /// when it goes (continue, replay or the battle scene's end): it is no window, so the window stack's end never clears it.
    /// </summary>
    protected override void OnEnable()
    {
        continueButton?.Button?.OnClick.AddListener(OnContinueClick);
        replayButton?.Button?.OnClick.AddListener(OnReplayClick);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.SetMusicOverride(MusicType.ExpeditionUI);
    }

    protected override void OnDisable()
    {
        continueButton?.Button?.OnClick.RemoveListener(OnContinueClick);
        replayButton?.Button?.OnClick.RemoveListener(OnReplayClick);
        // Clears the override only while it is still this panel's own, so music set by someone
        // else in the meantime keeps playing.
        if (SharedPlayerUtils.GetServiceNoErrors<ISoundService>() is { MusicOverride: MusicType.ExpeditionUI } sounds)
        {
            sounds.ClearMusicOverride();
        }
    }

    private void ResetLayout()
    {
        // Stops what is still running from an earlier showing, which would otherwise go on writing
        // over the values set below.
        this.KillTweens();
        canvasGroup?.Alpha = 0f;
        buttonsCanvasGroup?.Alpha = 0f;
        SetInteractable(replayButton, false);
        SetInteractable(continueButton, false);
        replayButton?.SetButtonType(ButtonType.Default, false);
        replayButton?.labelText?.Color = Color.White;
        replayButton?.extraText?.Color = Color.White;
        backgroundTransform?.LocalScale = Vector3.Zero;
        backgroundTransform?.SceneObject.SetActive(true);
        starsContainer?.SceneObject.SetActive(true);
        // Only the width collapses; the height is kept, so the title band opens sideways.
        titleTransform?.SizeDelta = titleOriginalSize with { X = 0f };
        rewardsContainer?.SceneObject.SetActive(false);
        rewardsText?.SceneObject.SetActive(false);
        rewardsDivider?.Alpha = 0f;
        if (rewardsLayoutElement is not null)
        {
            // Minimum and preferred height move together here and in the expand tween, so the
            // layout has no leftover minimum holding the area open.
            rewardsLayoutElement.MinHeight = rewardsLayoutElement.PreferredHeight = 0f;
        }
    }

    /// <summary>
    /// Defeat skips the star and rewards stages: the buttons fade in with the title and take
    /// presses after IntroTime. starAnimationFinished stays false, so a later InitRewards does not
    /// open the rewards area.
    /// </summary>
    private void ShowDefeat()
    {
        starsContainer?.SceneObject.SetActive(false);
        SetTitle(defeatTitleText, "DEFEAT", ColorDefines.minigameDefeatColour);
        SetRewardsText(BattleController.Instance?.Logger.GetBattleDefeatTip(), ColorDefines.tertiary99Colour);
        replayButton?.SetExtraText(LanguageContext.GetScriptText(retryButtonText, "Retry"));
        ShowCost(show: false);
        backgroundTransform?.SceneObject.SetActive(false);

        // SetRewardsText turns a missing tip into an empty string, so this is false for a null
        // tip, an empty one or a missing label. When true, rewardsText cannot be null, which the
        // later uses rely on.
        bool hasTip = !string.IsNullOrEmpty(rewardsText?.Text);
        if (hasTip)
        {
            rewardsText!.SceneObject.SetActive(true);
        }

        // A reference to the field itself, so the sequence built below is stored in the matching
        // field and found again at the next defeat of the same form.
        ref Sequence? intro = ref hasTip ? ref defeatIntroWithTip : ref defeatIntro;
        if (intro is { } kept)
        {
            kept.Replay();
            return;
        }

        intro = Run(Together(
            canvasGroup?.Fade(1f, IntroTime),
            TitleGrow(),
            buttonsCanvasGroup?.Fade(1f, IntroTime),
            hasTip ? rewardsText!.Fade(1f, IntroTime) : null).OnComplete(onButtonsShown ??= OnButtonsShown));
    }

    /// <summary>
    /// One delegate shared by both defeat intros, created when the first of them is built.
    /// </summary>
    private Action? onButtonsShown;

    private void SetTitle(string key, string fallback, Color colour)
    {
        titleText?.Text = LanguageContext.GetScriptText(key, fallback) ?? fallback;
        titleText?.Color = colour;
        titleBorder?.Color = colour;
    }

    private void SetRewardsText(string? text, Color colour)
    {
        if (rewardsText is null)
        {
            return;
        }

        rewardsText.Text = text ?? string.Empty;
        // Starts transparent whatever the colour's own alpha, because the text is faded in later
        // by the defeat intro or the expanding panel.
        rewardsText.Color = colour with { A = 0f };
    }

    // Only a stamina cost of one or more is shown on the replay button; a player who cannot pay sees it in the error colour.
    private void ShowStaminaCost(BattleChapterMission? mission)
    {
        // Starts from no cost, so a mission that is null, free or without a stamina cost shows
        // only the word on the button.
        ShowCost(show: false);
        foreach (var cost in mission?.GetCosts() ?? [])
        {
            if (!CurrencyTypeConverter.TryGet(cost.TargetSubtype, out CurrencyType type) || type != CurrencyType.Stamina)
            {
                continue;
            }

            long quantity = CostUtils.GetVisualCurrencyQuantity(cost);
            if (quantity < 1)
            {
                // Hides the figure again in case an earlier stamina cost in the list had shown
                // one.
                ShowCost(show: false);
                continue;
            }

            // The label must be active before the icon is requested, since the load's callback
            // drops the picture when it finds the label off.
            ShowCost(show: true);
            ShowStaminaIcon(cost.TargetSubtype);
            replayButton?.SetText(quantity.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (!CarrierBattleUtils.ValidateCosts(mission!))
            {
                // Only the figure turns to the error colour; the word beside it keeps its own.
                DisableReplay(extraTextToo: false);
            }
        }
    }

    /// <summary>
    /// The label carries the cost's figure and the extra text the word. The word stays visible
    /// either way, while hiding the cost also removes the icon.
    /// </summary>
    private void ShowCost(bool show)
    {
        replayButton?.labelText?.SceneObject.SetActive(show);
        replayButton?.extraText?.SceneObject.SetActive(true);
        if (!show)
        {
            replayButton?.SetIcon(null, null);
        }
    }

    // The cost's figure beside the stamina's own picture; a picture that arrives after the panel moved on to a defeat
    // or a free mission stays off the button.
    private void ShowStaminaIcon(string? subtype)
    {
        AddressableLoadType load = SpriteResourceUtils.LoadCurrencySprite(this, subtype, result =>
        {
            if (replayButton is { IsDestroyed: false } button && button.labelText?.SceneObject.ActiveSelf == true && result.Asset is { } sprite)
            {
                button.SetIcon(sprite, null);
            }
        }, rewardsContext?.AssetTrackers);
        if (load == AddressableLoadType.Failed)
        {
            LogUtils.LogWarning("Currency client for [" + subtype + "] (Stamina) does not have a sprite assigned in client molds!");
        }
    }

    /// <summary>
    /// Closes replay after a victory if the cost cannot be paid or the daily limit is reached.
    /// Unable to pay, only the figure turns to the error colour; able to pay but out of runs, the
    /// word does too. A defeat leaves the retry button as it is.
    /// </summary>
    private void DecideReplay()
    {
        if (lastOutcome != MinigameOutcome.Victory || lastMission is not { } mission)
        {
            return;
        }

        bool canPay = CarrierBattleUtils.ValidateCosts(mission);
        if (canPay && CarrierBattleUtils.ValidateDailyLimit(mission))
        {
            return;
        }

        DisableReplay(extraTextToo: canPay);
    }

    private void DisableReplay(bool extraTextToo)
    {
        if (replayButton is null)
        {
            return;
        }

        // OnButtonsShown reads this type later and keeps the button from becoming interactable
        // again when the animations end.
        replayButton.SetButtonType(ButtonType.Disabled, false);
        replayButton.labelText?.Color = ColorDefines.error90Color;
        if (extraTextToo)
        {
            replayButton.extraText?.Color = ColorDefines.error90Color;
        }

        // Removes OnReplayClick as well; OnEnable adds it back the next time the panel is
        // activated.
        replayButton.Button?.OnClick.RemoveAllListeners();
    }

    /// <summary>
    /// Lights the first earnedStars places and queues them: with 2 earned, places 0 and 1 are
    /// queued and place 2 stays empty. A count above 3 lights all three. If the list does not hold
    /// three stars, the queue stays empty and the rewards can still open.
    /// </summary>
    private void SetStars()
    {
        activeStars.Clear();
        if (stars is not { Count: 3 })
        {
            LogUtils.LogError(StarCountError);
            return;
        }

        for (int i = 0; i < stars.Count; i++)
        {
            ExpeditionAnimatedStar star = stars[i];
            bool lit = i < earnedStars;
            star.SetState(lit);
            if (lit)
            {
                // A won star is hidden until its flare, so it does not show during the intro.
                star.starCanvasGroup?.Alpha = 0f;
                star.glowCanvasGroup?.Alpha = 0f;
                star.glowCanvasGroup?.Transform.LocalScale = Vector3.One;
                activeStars.Add(star);
            }
        }
    }

    /// <summary>
    /// Called when the victory intro ends and again after each star's flare, so it works as the
    /// loop over activeStars and ends it once the list is empty.
    /// </summary>
    private void DoStarAnimation()
    {
        if (activeStars.Count > 0)
        {
            AnimateStar();
            return;
        }

        starAnimationFinished = true;
        if (rewardsSpawned)
        {
            AnimateExpandedPanel();
        }
    }

    // A star swells and flares for the first half, then settles as its glow fades; the next one starts when it ends.
    private void AnimateStar()
    {
        ExpeditionAnimatedStar star = activeStars[0];
        activeStars.RemoveAt(0);
        star.starCanvasGroup?.Alpha = 0f;
        star.glowCanvasGroup?.Alpha = 0f;
        star.glowCanvasGroup?.Transform.LocalScale = Vector3.One;
        if (starFlares.TryGetValue(star, out Sequence? kept))
        {
            kept.Replay();
            return;
        }

        var sequence = new Sequence();
        sequence.Insert(0f, star.Scale(1.5f, StarAnimScaleTime));
        if (star.starCanvasGroup is { } starGroup)
        {
            sequence.Insert(0f, starGroup.Fade(1f, StarAnimScaleTime));
        }

        if (star.glowCanvasGroup is { } glow)
        {
            sequence.Insert(0f, glow.Scale(new Vector3(1f, 3f, 1f), StarAnimScaleTime));
            sequence.Insert(0f, glow.Fade(1f, StarAnimScaleTime));
            // The second half begins at 0.2 seconds: the glow fades out while the star returns
            // from 1.5 to 1.
            sequence.Insert(StarAnimScaleTime, glow.Fade(0f, StarAnimScaleTime));
        }

        sequence.Insert(StarAnimScaleTime, star.Scale(1f, StarAnimScaleTime));
        // Completion returns to DoStarAnimation, which picks the next star. The sequence is linked
        // to the star's own object instead of the panel.
        starFlares[star] = Run(sequence.OnComplete(DoStarAnimation), star.SceneObject);
    }

    private void RewardsSpawned()
    {
        rewardsSpawned = true;
        if (starAnimationFinished)
        {
            AnimateExpandedPanel();
        }
    }

    /// <summary>
    /// Reached once the stars are done and the rewards are in. The tiles are filled on each
    /// opening, even when the animation is only replayed, because the rewards differ from battle to
    /// battle.
    /// </summary>
    private void AnimateExpandedPanel()
    {
        rewardsContainer?.SceneObject.SetActive(true);
        rewardsText?.SceneObject.SetActive(true);
        if (rewardsRowContainer is not null && flattenedRewards is not null)
        {
            // The reward tiles load their icons through the panel's own trackers, released with the panel.
            rewardsContext ??= new EngineComponentContext(this, new AssetTrackerSet(this, false));
            rewardsRowContainer.Init(rewardsContext, flattenedRewards);
        }

        if (expand is { } kept)
        {
            kept.Replay();
            return;
        }

        LayoutElement? area = rewardsLayoutElement;
        // The height rises to the value read in Awake, 200 with the blueprint's layout, and drives
        // both minimum and preferred height.
        expand = Run(Together(
            area is null ? null : Tweens.To(() => area.PreferredHeight, v => area.MinHeight = area.PreferredHeight = v, initialRewardHeight, ExpandTime),
            rewardsText?.Fade(1f, ExpandTime),
            rewardsDivider?.Fade(1f, ExpandTime),
            backgroundTransform?.Scale(ExpandedBackgroundScale, ExpandTime),
            buttonsCanvasGroup?.Fade(1f, ExpandTime)).OnComplete(() =>
            {
                // Set before the buttons are enabled, so it is already true when the first press
                // can arrive.
                panelAnimationsFinished = true;
                OnButtonsShown();
            }));
    }

    private void OnButtonsShown()
    {
        // A replay button disabled for cost or daily limit stays unpressable; continue is always
        // opened, so the player can leave.
        SetInteractable(replayButton, replayButton?.buttonType != ButtonType.Disabled);
        SetInteractable(continueButton, true);
    }

    private void Leave()
    {
        this.KillTweens();
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Widens the title from the zero width set in ResetLayout to its resting size. Without a title
    /// it returns an empty sequence, so the caller still gets a tween.
    /// </summary>
    private Tween TitleGrow()
    {
        RectTransform? title = titleTransform;
        return title is null ? new Sequence() : Tweens.To(() => title.SizeDelta, v => title.SizeDelta = v, titleOriginalSize, IntroTime);
    }

    /// <summary>
    /// Starts all given tweens at time 0, so the result lasts as long as the longest. Nulls from
    /// missing elements are skipped, and with none left the sequence is empty.
    /// </summary>
    private static Sequence Together(params Tween?[] tweens)
    {
        var sequence = new Sequence();
        foreach (Tween? tween in tweens)
        {
            if (tween is not null)
            {
                sequence.Insert(0f, tween);
            }
        }

        return sequence;
    }

    // The battle's speed setting scales game time; the panel plays at its own pace whatever the battle ran at.
    private Sequence Run(Sequence sequence, SceneObject? link = null) => sequence.SetUnscaledTime().SetTarget(this).SetLink(link ?? SceneObject);

    private static void SetInteractable(FlexibleUIButton? button, bool interactable)
    {
        if (button?.Button is { } clickable)
        {
            clickable.Interactable = interactable;
        }
    }
}
