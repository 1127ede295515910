/*
 * Plays the cover that announces a wave or its completion. Init prepares badges, resting places
 * and start poses and leaves the panel hidden; TransitionIn then picks one of two courses by
 * comparing the controller's completed waves with currentWaveIndex. Header, stripes, title and a
 * fade run side by side, each reporting to Joined, and the last one starts the step held in
 * onPanelIntroComplete. That step moves the arrow, waits and calls HidePanel, whose end hides the
 * panel and runs the caller's callback. Tweens pass through Run, so that KillRunning can stop
 * them.
 */
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Log;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Battle.Hud;

/// <summary>
/// The cover between waves: the waves' badges with the arrow over the wave at hand, the wave's title sliding down,
/// the stripes in from the left and "ENGAGED" or "COMPLETE" in from the right; then all of it slides out and the
/// battle gets its turn back through the completion callback.
/// </summary>
public sealed partial class ExpeditionWaveTransitionPanel : Component
{
    public const float introAnimDuration = 0.3f;
    public const float fadeAnimationSpeed = 0.3f;
    public const float moveAnimationSpeed = 0.7f;
    /// <summary>
    /// How far below its resting height the arrow starts before it rises into place.
    /// </summary>
    public const float ArrowRise = 250f;
    public const float IntroPause = 0.1f;
    public const float OutroPause = 0.8f;
    public const string waveTitleText = "wave_title_text";
    public const string EngagedTitle = "ENGAGED";
    public const string CompleteTitle = "COMPLETE";

    public CanvasGroup? panelCanvasGroup;
    public CanvasGroup? animatedComponentsCanvasGroup;
    public Label? headerText;
    public RectTransform? headerRectTransform;
    public RectTransform? warningStripesTransform;
    public float headerStartingOffset = 300f;
    public Label? titleText;
    public RectTransform? titleRectTransform;
    public Zorvikar.Engine.Blueprints.Blueprint<WaveStandardComponent>? waveStandardComponent;
    public Zorvikar.Engine.Blueprints.Blueprint<WaveBossComponent>? waveBossComponent;
    public RectTransform? completedLinkRectTransform;
    public RectTransform? arrowRectTransform;
    public ScrollRect? scrollRect;
    public Label? arrowImage;
    public Transform? waveComponentTransform;

    /// <summary>
    /// Tweens started since the last KillRunning, finished ones included.
    /// </summary>
    private readonly List<Tween> running = [];
    /// <summary>
    /// Non-null exactly while a callback is owed, which is what IsTransitioning reports.
    /// </summary>
    private Action? onComplete;
    private Action? onPanelIntroComplete;
    private float headerOriginalY;
    private float warningOriginalX;
    private float titleOriginalX;
    private float arrowOriginalY;
    private bool restingPlacesRead;
    /// <summary>
    /// One flag for each of the four parts of the intro; Joined moves on only when all are set.
    /// </summary>
    private bool headerComplete;
    private bool warningBarComplete;
    private bool titleComplete;
    private bool currentWaveAnimComplete;

    public List<AbstractWaveComponent> waveComponents { get; private set; } = [];

    public float currentProgressPercent { get; private set; }

    public int totalWaves { get; private set; }

    public int currentWaveIndex { get; private set; }

    /// <summary>Whether a transition is under way and its callback still owed.</summary>
    public bool IsTransitioning => onComplete is not null;

    /// <summary>
    /// Must run before TransitionIn, which relies on the badges and resting places set here.
    /// Calling it again for another mission replaces the badges but keeps the resting places first
    /// read.
    /// </summary>
    public void Init(BattleChapterMission mission, int startingWave, bool isMobile)
    {
        currentWaveIndex = startingWave;
        totalWaves = mission.GetWaves().Count;
        waveComponents = WaveStrip.Replace(waveComponents, mission, waveStandardComponent, waveBossComponent, waveComponentTransform);
        WaveStrip.Fit(scrollRect, waveComponents.Count);
        WaveStrip.KeepInView(scrollRect, waveComponents, currentWaveIndex);
        // The share of the link to fill: index 1 of 4 waves gives 1 / 3, about 0.33. The first
        // wave and a single-wave mission give 0, the latter also avoiding a division by zero.
        currentProgressPercent = currentWaveIndex >= 1 && totalWaves > 1 ? currentWaveIndex / (float)(totalWaves - 1) : 0f;
        if (completedLinkRectTransform is not null)
        {
            completedLinkRectTransform.LocalScale = new Vector3(currentProgressPercent, 1f, 1f);
        }

        PlaceArrowOver(currentWaveIndex);
        SetAlpha(arrowImage, 0f);
        SetAlpha(panelCanvasGroup, 1f);
        SetAlpha(animatedComponentsCanvasGroup, 0f);
        // Where the header, the stripes and the title rest, read once: a later battle finds them where its last
        // cover's slide-out left them.
        if (!restingPlacesRead)
        {
            restingPlacesRead = true;
            headerOriginalY = headerRectTransform?.AnchoredPosition.Y ?? 0f;
            warningOriginalX = warningStripesTransform?.AnchoredPosition.X ?? 0f;
            titleOriginalX = titleRectTransform?.AnchoredPosition.X ?? 0f;
        }

        // Start poses are computed from the resting places, so this has to come after they are
        // read.
        MoveToStart();
        SceneObject.SetActive(false);
    }

    /// <summary>Covers the battle for the wave at hand; <paramref name="whenDone"/> runs once, after the slide-out.</summary>
    public void TransitionIn(Action whenDone)
    {
        // Stops what is left of an earlier transition before its parts are moved again; the new
        // callback then takes the place of any still owed.
        KillRunning();
        SceneObject.SetActive(true);
        if (panelCanvasGroup is not null)
        {
            panelCanvasGroup.BlocksRaycasts = true;
        }

        onComplete = whenDone;
        // The badges are laid out only while the panel shows.
        WaveStrip.Fit(scrollRect, waveComponents.Count);
        // Cleared before StartTransition, which sets the flag of a missing part straight away.
        headerComplete = warningBarComplete = titleComplete = currentWaveAnimComplete = false;
        // The number of completed waves is also the index of the wave to fight next. If it equals
        // currentWaveIndex, that wave is about to begin: index 0 shows wave 1 as engaged. If it
        // has moved on, say from 0 to 1, the wave just finished is announced: wave 1 complete.
        // Without a controller the first course is taken.
        int index = BattleController.Instance?.CompletedWaves ?? currentWaveIndex;
        if (index == currentWaveIndex)
        {
            WaveStrip.KeepInView(scrollRect, waveComponents, index);
            onPanelIntroComplete = ShowStartingWave;
            SetTexts(index + 1, EngagedTitle);
            StartTransition(battleBegins: true);
            return;
        }

        onPanelIntroComplete = AnimateWaveIntro;
        SetTexts(index, CompleteTitle);
        WaveStrip.KeepInView(scrollRect, waveComponents, index);
        // The arrow is put over the old wave before the index changes, so that AnimateWaveIntro
        // can move it from there to the new one.
        PlaceArrowOver(currentWaveIndex);
        currentWaveIndex = index;
        StartTransition(battleBegins: false);
    }

    /// <summary>Puts the header, the stripes and the title back where they rest.</summary>
    public void OnReset()
    {
        // The resting places are those read by the first Init; before that they are zero.
        headerRectTransform?.AnchoredPosition = headerRectTransform.AnchoredPosition with { Y = headerOriginalY };
        warningStripesTransform?.AnchoredPosition = warningStripesTransform.AnchoredPosition with { X = warningOriginalX };
        titleRectTransform?.AnchoredPosition = titleRectTransform.AnchoredPosition with { X = titleOriginalX };
    }

    /// <summary>Drops the owed callback and stops the panel's slides where they are.</summary>
    public void CancelToast()
    {
        onComplete = null;
        KillRunning();
    }

    /// <summary>
    /// The number is one-based, as the player reads it, unlike the indexes used elsewhere.
    /// </summary>
    private void SetTexts(int waveNumber, string title)
    {
        headerText?.Text = BattleLogWaveComponent.WaveTitle(waveNumber);
        titleText?.Text = title;
    }

    private void StartTransition(bool battleBegins)
    {
        MoveToStart();
        if (battleBegins)
        {
            PlaceArrowOver(currentWaveIndex);
            // Read before ShowStartingWave lowers the arrow; it is the height the arrow rises back
            // to.
            arrowOriginalY = arrowRectTransform?.LocalPosition.Y ?? 0f;
        }
        else
        {
            // Between waves the whole cover fades in from nothing over the battle. When the battle
            // begins it keeps the full alpha given by Init, so the field is covered from the
            // start.
            SetAlpha(panelCanvasGroup, 0f);
        }

        Run(Intro(battleBegins));
        if (headerRectTransform is not null)
        {
            Run(Slide(ref headerSlide, headerRectTransform, headerRectTransform.AnchoredPosition with { Y = headerOriginalY }, IntroPart.Header));
        }
        else
        {
            // A missing part counts as finished, otherwise the intro would wait for it forever.
            // The sequence from Intro reports through Joined even if all three sliding parts are
            // missing.
            headerComplete = true;
        }

        if (warningStripesTransform is not null)
        {
            Run(Slide(ref warningSlide, warningStripesTransform, warningStripesTransform.AnchoredPosition with { X = warningOriginalX }, IntroPart.Stripes));
        }
        else
        {
            warningBarComplete = true;
        }

        if (titleRectTransform is not null)
        {
            Run(Slide(ref titleSlide, titleRectTransform, titleRectTransform.AnchoredPosition with { X = titleOriginalX }, IntroPart.Title));
        }
        else
        {
            titleComplete = true;
        }
    }

    // The panel's slides and fades, made at the first transition and played again at the next ones: a slide aimed
    // anew, a timeline whose ends stay as they were (one with other ends is made anew).
    private Tweener<Vector2>? headerSlide;
    private Tweener<Vector2>? warningSlide;
    private Tweener<Vector2>? titleSlide;
    private Sequence? introFirst;
    private Sequence? introNext;
    private Sequence? startingWave;
    /// <summary>
    /// The arrow height that startingWave was built for; hideFor does the same for hide. A kept
    /// sequence is replayed only while these still match.
    /// </summary>
    private float startingWaveFor;
    private Sequence? hide;
    private (Vector2 Header, Vector2 Stripes) hideFor;

    private Tweener<Vector2> Slide(ref Tweener<Vector2>? kept, RectTransform part, Vector2 to, IntroPart which)
    {
        // Reused only for the same transform. The completion callback was attached when the tween
        // was made, so the replay only needs the new end.
        if (kept is not null && kept.Target == part)
        {
            return kept.Replay(to, introAnimDuration);
        }

        // Its end made with it, once.
        Action done = which switch
        {
            IntroPart.Header => () => Joined(ref headerComplete),
            IntroPart.Stripes => () => Joined(ref warningBarComplete),
            _ => () => Joined(ref titleComplete),
        };
        kept = part.MoveAnchored(to, introAnimDuration).OnComplete(done);
        return kept;
    }

    /// <summary>
    /// Names the flag a slide should set. A lambda cannot capture a ref parameter, so Slide picks
    /// by this value a lambda that refers to the field itself.
    /// </summary>
    private enum IntroPart
    {
        Header,
        Stripes,
        Title,
    }

    // The fade-in of the animated parts, and of the whole panel after the battle's first wave.
    private Sequence Intro(bool battleBegins)
    {
        // A ref to the field, so the sequence built below is stored in the right one. The two are
        // kept apart because only the one between waves fades the whole panel.
        ref Sequence? kept = ref battleBegins ? ref introFirst : ref introNext;
        if (kept is not null)
        {
            return kept.Replay();
        }

        kept = new Sequence();
        if (animatedComponentsCanvasGroup is not null)
        {
            kept.Append(animatedComponentsCanvasGroup.Fade(1f, fadeAnimationSpeed));
        }

        if (!battleBegins && panelCanvasGroup is not null)
        {
            kept.Join(panelCanvasGroup.Fade(1f, fadeAnimationSpeed));
        }

        // With a fade of 0.3 seconds and the pause of 0.1 this ends at 0.4, after the slides of
        // 0.3, so it is normally the part that finishes the intro.
        return kept.AppendInterval(IntroPause).OnComplete(() => Joined(ref currentWaveAnimComplete));
    }

    // Whichever part of the intro ends last moves the panel on, once.
    private void Joined(ref bool part)
    {
        part = true;
        if (headerComplete && warningBarComplete && titleComplete && currentWaveAnimComplete && onPanelIntroComplete is { } next)
        {
            // Cleared before the call, so a later report finds no step left to run.
            onPanelIntroComplete = null;
            next();
        }
    }

    private void ShowStartingWave()
    {
        if (arrowRectTransform is not null)
        {
            // With a resting height of 40 the arrow starts at -210 and climbs back to 40.
            arrowRectTransform.LocalPosition = arrowRectTransform.LocalPosition with { Y = arrowOriginalY - ArrowRise };
        }

        // The end height is built into the sequence, so another height needs a new one.
        if (startingWave is not null && startingWaveFor == arrowOriginalY)
        {
            Run(startingWave.Replay());
            return;
        }

        startingWaveFor = arrowOriginalY;
        startingWave = new Sequence();
        if (arrowRectTransform is not null)
        {
            startingWave.Append(arrowRectTransform.MoveY(arrowOriginalY, moveAnimationSpeed));
        }

        if (arrowImage is not null)
        {
            startingWave.Join(arrowImage.Fade(1f, fadeAnimationSpeed));
        }

        // The arrow rises for 0.7 seconds and stands for 0.8, so the cover starts to leave after
        // 1.5 seconds.
        Run(startingWave.AppendInterval(OutroPause).AppendCallback(HidePanel));
    }

    private void AnimateWaveIntro()
    {
        // Built anew each time, since the arrow's goal and the link's length change with every
        // wave.
        var sequence = new Sequence();
        // When currentWaveIndex has reached the number of badges there is none to point at, and
        // the arrow stays where it is.
        if (arrowRectTransform is not null && currentWaveIndex < waveComponents.Count)
        {
            sequence.Append(arrowRectTransform.MoveX(LocalXOver(currentWaveIndex), moveAnimationSpeed));
        }

        if (waveComponents.Count > 0 && completedLinkRectTransform is not null && totalWaves > 1)
        {
            // Same measure as in Init: index 2 of 5 waves gives 2 / 4 = 0.5, so the link grows
            // while the arrow travels.
            currentProgressPercent = currentWaveIndex / (float)(totalWaves - 1);
            sequence.Join(completedLinkRectTransform.Scale(new Vector3(currentProgressPercent, 1f, 1f), moveAnimationSpeed));
        }

        Run(sequence.AppendInterval(OutroPause).AppendCallback(HidePanel));
    }

    /// <summary>
    /// The header leaves upwards and the stripes go out to the right, having come in from the left.
    /// The title has no slide of its own and disappears with the panel's fade.
    /// </summary>
    private void HidePanel()
    {
        (Vector2 Header, Vector2 Stripes) ends = (
            headerRectTransform is null ? default : headerRectTransform.AnchoredPosition with { Y = headerOriginalY + headerStartingOffset },
            warningStripesTransform is null ? default : warningStripesTransform.AnchoredPosition with { X = warningOriginalX + warningStripesTransform.Rect.Width });
        // The ends depend on the stripes' width as well as the resting places, so a change in
        // layout width leads to a new sequence.
        if (hide is not null && hideFor == ends)
        {
            Run(hide.Replay());
            return;
        }

        hideFor = ends;
        hide = new Sequence();
        if (panelCanvasGroup is not null)
        {
            hide.Append(panelCanvasGroup.Fade(0f, fadeAnimationSpeed));
        }

        if (headerRectTransform is not null)
        {
            hide.Join(headerRectTransform.MoveAnchored(ends.Header, fadeAnimationSpeed));
        }

        if (warningStripesTransform is not null)
        {
            hide.Join(warningStripesTransform.MoveAnchored(ends.Stripes, fadeAnimationSpeed));
        }

        Run(hide.AppendInterval(0f).OnComplete(PanelHidden));
    }

    private void PanelHidden()
    {
        if (panelCanvasGroup is not null)
        {
            panelCanvasGroup.BlocksRaycasts = false;
        }

        SceneObject.SetActive(false);
        // The field is cleared before the callback runs, so the callback may start the next
        // transition; clearing it afterwards would wipe the new callback.
        Action? done = onComplete;
        onComplete = null;
        done?.Invoke();
    }

    private void MoveToStart()
    {
        // Start poses: header 300 above its rest, stripes one own width to the left, title one own
        // width to the right. They are measured from the resting places, not the current ones, so
        // repeated calls do not add up.
        headerRectTransform?.AnchoredPosition = headerRectTransform.AnchoredPosition with { Y = headerOriginalY + headerStartingOffset };
        warningStripesTransform?.AnchoredPosition = warningStripesTransform.AnchoredPosition with { X = warningOriginalX - warningStripesTransform.Rect.Width };
        titleRectTransform?.AnchoredPosition = titleRectTransform.AnchoredPosition with { X = titleOriginalX + titleRectTransform.Rect.Width };
    }

    private void PlaceArrowOver(int index)
    {
        // Without an arrow, or with an index that has no badge, the arrow is left where it is.
        if (arrowRectTransform is not null && index >= 0 && index < waveComponents.Count)
        {
            arrowRectTransform.LocalPosition = arrowRectTransform.LocalPosition with { X = LocalXOver(index) };
        }
    }

    // The arrow and the badges have different parents: the badge's place is read in the world and taken into the arrow's.
    private float LocalXOver(int index)
    {
        // The arrow itself serves as the converter: it is moved to the badge's world X, its local
        // X is read, and it is put back, so nothing has moved on return. The callers check that
        // the arrow exists.
        Vector3 kept = arrowRectTransform!.LocalPosition;
        arrowRectTransform.Position = arrowRectTransform.Position with { X = waveComponents[index].Transform.Position.X };
        float x = arrowRectTransform.LocalPosition.X;
        arrowRectTransform.LocalPosition = kept;
        return x;
    }

    private void Run(Tween tween)
    {
        // The link ties the tween to this panel's object, and the list lets KillRunning reach it.
        tween.SetLink(SceneObject);
        running.Add(tween);
    }

    private void KillRunning()
    {
        foreach (Tween tween in running)
        {
            tween.Kill();
        }

        running.Clear();
    }

    private static void SetAlpha(Component? subject, float alpha)
    {
        // A null subject matches neither case, so callers can pass missing parts without checking.
        switch (subject)
        {
            case CanvasGroup group:
                group.Alpha = alpha;
                break;
            case Zorvikar.Engine.Ui.Graphics.Graphic graphic:
                graphic.Color = graphic.Color with { A = alpha };
                break;
        }
    }
}
