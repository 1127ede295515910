/*
 * Draws and runs one mission on a campaign map: its colours, stars, daily run count, selection
 * ring, links and unlock animation. Init ties the button to a chapter and an index, and GetMission
 * looks the mission up from those two whenever it is needed. SetButtonAppearance derives the look
 * from the mission's progress and hands it on to the links and colours. AnimateIn sets a flag that
 * Update works from, growing the links frame by frame until it settles the look and runs the
 * callbacks. Init empties the links, so they must be added after it and before
 * SetButtonAppearance, which lights them.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>How a mission button looks: played, open to play, or locked.</summary>
public enum MissionButtonLook
{
    /// <summary>
    /// Being the first value, this is the default: look reads Complete until SetButtonAppearance
    /// has run.
    /// </summary>
    Complete,
    Available,
    Unavailable,
}

/// <summary>One mission on a chapter's map: its stars, run count, links to the missions it needs, and its unlock animation.</summary>
public sealed partial class ExpeditionMissionSelectButton : Component
{
    /// <summary>
    /// Also the length of the whole unlock animation, since Update finishes it when the links are
    /// fully grown.
    /// </summary>
    public const float LinkGrowSeconds = 1.5f;
    public const float RingDegreesPerSecond = 40f;
    /// <summary>
    /// Shorter than PulseScaleSeconds, so the pulse has faded out before its last 0.2 seconds of
    /// growth.
    /// </summary>
    public const float PulseFadeSeconds = 0.7f;
    public const float PulseScaleSeconds = 0.9f;
    public const float PulseScale = 3f;

    public Button? button;
    public Image? buttonImage;
    public Image? disabledTint;
    public Image? border;
    public Image? lockedIcon;
    public RectTransform? reticuleTransform;
    public RectTransform? missionStarsTransform;
    public Label? dailyLimit;
    public Image? indicatorPoint;
    public Image? unlockPulse;
    public Label? missionNumber;

    /// <summary>
    /// Keyed by target subtype, which SetLinkAppearances compares with a requirement's
    /// TargetSubtype. The button owns these links: ClearLinks destroys their scene objects.
    /// </summary>
    private readonly Dictionary<string, LinkComponent> links = [];
    private float animationTime;

    public BattleChapter? chapter { get; private set; }

    public int chapterIndex { get; private set; }

    public int missionIndex { get; private set; }

    public Vector3 position { get; private set; }

    public bool isSelected { get; private set; }

    public bool animateIn { get; private set; }

    public MissionButtonLook look { get; private set; }

    public int stars { get; private set; }

    public string dailyLimitText { get; private set; } = string.Empty;

    public IReadOnlyDictionary<string, LinkComponent> Links => links;

    /// <summary>Runs when the button is tapped, or when its unlock animation ends.</summary>
    public Action<int>? onClick { get; set; }

    /// <summary>Runs once the unlock animation has played.</summary>
    public Action? onAnimationComplete { get; set; }

    public void Init(BattleChapter chapter, int chapterIndex, int missionIndex, int x, int y)
    {
        // A reused button may still be mid-animation; without this, Update would finish it and tap
        // the newly bound mission.
        animateIn = false;
        position = new Vector3(x, y, position.Z);
        if (SceneObject.GetComponent<RectTransform>() is { } rect)
        {
            // The blueprint anchors the button to the middle of its parent's left edge, so x runs
            // from that edge to the button's centre.
            rect.AnchoredPosition = new Vector2(x, y);
        }

        Init(chapter, chapterIndex, missionIndex);
    }

    public void Init(BattleChapter chapter, int chapterIndex, int missionIndex)
    {
        this.chapter = chapter;
        this.chapterIndex = chapterIndex;
        this.missionIndex = missionIndex;
        if (buttonImage != null)
        {
            SpriteResourceUtils.LoadBattleChapterSprite(this, chapter, buttonImage);
        }

        ClearLinks();
        // This still sees the look of the previous binding; SetButtonAppearance has to follow to
        // bring the look, stars and run count up to date.
        SetSelected(false);
    }

    /// <summary>Writes the mission's number over its run count as the popup's title writes it: the chapter's, a dash, the mission's.</summary>
    public void ShowNumber(int chapterVisualIndex) => missionNumber?.SafeSetText((chapterVisualIndex + 1) + "-" + (missionIndex + 1));

    /// <summary>
    /// Null without a chapter or mission list, or when the index is out of range: with five
    /// missions, index 4 is the last that finds one.
    /// </summary>
    public BattleChapterMission? GetMission() =>
        chapter?.GetMissions() is { } missions && missionIndex >= 0 && missionIndex < missions.Count ? missions[missionIndex] : null;

    public string? GetMissionSubtype() => GetMission()?.Subtype;

    public BattleChapter? GetChapter() => chapter;

    public int GetMissionIndex() => missionIndex;

    public void AddLink(string targetSubtype, LinkComponent link)
    {
        // The first link for a target wins. A duplicate is destroyed, as nothing here would hold
        // it for ClearLinks to remove later.
        if (!links.TryAdd(targetSubtype, link))
        {
            Destroy(link.SceneObject);
        }
    }

    public void ClearLinks()
    {
        foreach (LinkComponent link in links.Values)
        {
            Destroy(link.SceneObject);
        }

        links.Clear();
    }

    public void SetSelected(bool selected)
    {
        isSelected = selected;
        reticuleTransform?.SceneObject.SetActive(selected);
        // The ring is switched before this check, so a locked mission can show it while keeping
        // its locked colours.
        if (look == MissionButtonLook.Unavailable || ColorUtils.GetPalette() is not { } palette)
        {
            return;
        }

        if (indicatorPoint != null)
        {
            indicatorPoint.Color = selected ? palette.steel._80.color : palette.error._40.color;
        }

        if (border != null)
        {
            border.Color = selected ? palette.steel._90.color : palette.ocean._40.color;
        }
    }

    public void SetStars(int value)
    {
        stars = Math.Clamp(value, 0, BattleChapterMission.TotalStars);
        if (missionStarsTransform == null)
        {
            return;
        }

        missionStarsTransform.SceneObject.SetActive(true);
        // The icons are matched to stars by child index, so the row must hold exactly TotalStars
        // children; otherwise they are left as they were.
        if (missionStarsTransform.ChildCount != BattleChapterMission.TotalStars)
        {
            LogUtils.LogError("Child count for the expedition mission stars was not 3!");
            return;
        }

        for (var i = 0; i < missionStarsTransform.ChildCount; i++)
        {
            // The unclamped value is harmless to the comparison: 2 lights children 0 and 1, a
            // value above the total lights them all, and a negative one lights none.
            missionStarsTransform.GetChild(i).SceneObject.GetComponent<TogglableIconComponent>()?.SetState(i < value);
        }
    }

    public void SetButtonAppearance(bool forceUnavailable)
    {
        if (GetMission() is not { } mission)
        {
            look = MissionButtonLook.Unavailable;
            return;
        }

        // Runs from the day before no longer count: with 2 done and a limit of 5 the label reads
        // "2/5", but "0/5" if the last was yesterday.
        int done = mission.LastCompletedYesterday() ? 0 : mission.DailyCompleted;
        dailyLimitText = done + "/" + CarrierBattleUtils.GetMissionDailyLimit();
        if (dailyLimit != null)
        {
            dailyLimit.Text = dailyLimitText;
            dailyLimit.SceneObject.SetActive(true);
        }

        SetStars(mission.Stars);
        // The order decides: forceUnavailable overrides progress, and a mission completed before
        // stays Complete without its requirements being checked again.
        look = forceUnavailable ? MissionButtonLook.Unavailable
            : mission.TotalCompleted > 0 ? MissionButtonLook.Complete
            : mission.ValidateRequirements() ? MissionButtonLook.Available
            : MissionButtonLook.Unavailable;
        SetLinkAppearances(look != MissionButtonLook.Unavailable);
        // Repaints the border and indicator without regard to isSelected, so selection colours
        // last only if SetSelected is called afterwards.
        ApplyLook(look);
    }

    // The complete and available looks differ only in what the player has done, which the stars show.
    private void ApplyLook(MissionButtonLook shown)
    {
        bool locked = shown == MissionButtonLook.Unavailable;
        if (border != null)
        {
            border.Color = locked ? ColorDefines.tertiary20Colour : ColorDefines.primary30Color;
        }

        if (lockedIcon != null)
        {
            lockedIcon.SceneObject.SetActive(locked);
            lockedIcon.Color = ColorDefines.tertiary20Colour;
        }

        disabledTint?.SceneObject.SetActive(locked);
        if (indicatorPoint != null)
        {
            indicatorPoint.Color = locked ? ColorDefines.tertiary40Colour : ColorDefines.error50Color;
        }
    }

    /// <summary>Lights every link, or only those whose requirement is met.</summary>
    public void SetLinkAppearances(bool isAvailable)
    {
        List<Data.Model.Costs.Requirement> requirements = GetMission()?.GetRequirements() ?? [];
        foreach ((string key, LinkComponent link) in links)
        {
            // The && binds tighter than the ||: an available mission lights the link outright,
            // otherwise it needs a matching "player" requirement that is met. A link with no match
            // stays unlit.
            link.SetLinks(isAvailable || requirements.Find(r => r.Subtype == "player" && r.TargetSubtype == key) is { } requirement
                && RequirementUtils.CheckRequirementMet(requirement));
        }
    }

    /// <summary>Starts the unlock animation: the incoming links grow, then the mission is tapped for the player.</summary>
    public void AnimateIn()
    {
        // A repeated call must not restart the clock and shrink the links again.
        if (animateIn)
        {
            return;
        }

        animateIn = true;
        animationTime = 0f;
        if (GetMission() is { } mission)
        {
            SetStars(mission.Stars);
        }

        dailyLimit?.SceneObject.SetActive(true);
        if (unlockPulse != null)
        {
            // Undoes the end state of an earlier pulse, which PlayPulse leaves transparent and
            // enlarged.
            unlockPulse.SetAlpha(1f);
            unlockPulse.RectTransform.LocalScale = Vector3.One;
        }

        foreach (LinkComponent link in links.Values)
        {
            link.SetActive();
            link.litScale = 0f;
        }
    }

    public void Tap() => onClick?.Invoke(missionIndex);

    protected override void Awake() => button?.OnClick.AddListener(Tap);

    protected override void Update()
    {
        if (reticuleTransform is { SceneObject.ActiveSelf: true } ring)
        {
            // Uses scaled time, unlike the unlock animation below, so a time scale of zero stops
            // the ring but not the unlock. A full turn takes 9 seconds.
            ring.LocalEulerAngles = ring.LocalEulerAngles with { Z = ring.LocalEulerAngles.Z - (RingDegreesPerSecond * Time.DeltaTime) };
        }

        if (!animateIn)
        {
            return;
        }

        animationTime += Time.UnscaledDeltaTime;
        // Half grown at 0.75 seconds (0.75 / 1.5 = 0.5); the cap keeps a long last frame from
        // overshooting 1.
        float grown = Math.Min(1f, animationTime / LinkGrowSeconds);
        foreach (LinkComponent link in links.Values)
        {
            link.litScale = grown;
        }

        if (animationTime >= LinkGrowSeconds)
        {
            // Cleared before the callbacks so that the ending runs once and a callback may call
            // AnimateIn again without being turned away.
            animateIn = false;
            PlayPulse();
            // Settles the look, stars and links first, so that both callbacks find them current.
            SetButtonAppearance(false);
            onAnimationComplete?.Invoke();
            Tap();
        }
    }

    /// <summary>
    /// Disabling cancels the animation: it does not resume on enabling, and neither
    /// onAnimationComplete nor the automatic tap follows.
    /// </summary>
    protected override void OnDisable() => animateIn = false;

    protected override void OnDestroy()
    {
        // Drops listeners added elsewhere too, not just Tap.
        button?.OnClick.RemoveAllListeners();
        ClearLinks();
    }

    private void PlayPulse()
    {
        if (unlockPulse == null)
        {
            return;
        }

        // Unscaled like the animation clock, so the pulse plays on even when game time is stopped.
        unlockPulse.Fade(0f, PulseFadeSeconds).SetUnscaledTime().SetLink(SceneObject);
        unlockPulse.Scale(PulseScale, PulseScaleSeconds).SetUnscaledTime().SetLink(SceneObject);
    }
}
