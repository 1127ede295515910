/*
 * Builds and runs the body of the battle's pause window. The blueprint lays out the wave strip and
 * the two button rows, wires each button to its handler and stores the strip's pieces on the
 * component. Init must then be called with a mission and a wave: it swaps in that mission's
 * badges, scales the completed link and places the scroll and the arrow. From then on Update
 * repeats the arrow and scroll placement each frame. The button handlers pass the player's choice
 * to the active HUD, the battle controller or the window manager, all looked up at the moment of
 * the click.
 */
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Features.Battle.Log;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Battle.Hud;

/// <summary>
/// The pause window's body: the mission's waves as badges joined by a link filled up to the wave being fought, an
/// arrow over that wave, and the buttons to go on, start again, read the log or leave the battle.
/// </summary>
public sealed class ExpeditionPausedBattleSubPanel : ZorvikContentSubComponent
{
    public const string restartTextUpper = "restart_upper_text";
    /// <summary>
    /// Width of the strip's box, split evenly about the parent's centre: 720 gives offsets from
    /// -360 to 360.
    /// </summary>
    public const float LinkWidth = 720f;

    public static readonly Blueprint<ExpeditionPausedBattleSubPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Expedition Paused Battle Sub Panel", root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        ExpeditionPausedBattleSubPanel panel = root.AddComponent<ExpeditionPausedBattleSubPanel>();

        RectTransform strip = UiObjects.Create("Waves", rect, r => r.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(-LinkWidth / 2f, -250f), new Vector2(LinkWidth / 2f, -110f)));
        (RectTransform completed, RectTransform markers, Label arrow, ScrollRect scroll) = WaveStrip.Build(strip);

        // The column is anchored to the bottom centre. Its top offset is 40 + 2 * 72 + 24 = 208,
        // which leaves 168 units for two 72-unit rows and one gap of 24; a third row would need
        // this sum changed too.
        RectTransform buttons = HudParts.Column(rect, "Buttons", 24f, TextAnchor.LowerCenter,
            r => r.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(-340f, 40f), new Vector2(340f, 40f + (2f * 72f) + 24f))).RectTransform;
        RectTransform upper = WindowParts.Row("Upper Buttons", buttons, 40f);
        RectTransform lower = WindowParts.Row("Lower Buttons", buttons, 40f);
        panel.resumeButton = WindowParts.Button(upper, LanguageContext.GetScriptText("continue_button_text", "Continue"), ButtonSkinType.Primary, name: "Resume Button");
        panel.restartButton = WindowParts.Button(upper, LanguageContext.GetScriptText(restartTextUpper, "RESTART"), ButtonSkinType.Secondary, name: "Restart Button");
        panel.battleLogButton = WindowParts.Button(lower, LanguageContext.GetScriptText("battle_log_header_text", "Battle Log"), ButtonSkinType.Secondary, name: "Battle Log Button");
        panel.quitButton = WindowParts.Button(lower, LanguageContext.GetScriptText("quit_title", "Quit"), ButtonSkinType.Secondary, name: "Quit Button");
        // The handlers use only static lookups, so the buttons work from the moment the panel is
        // built, even before Init.
        panel.resumeButton.OnClick.AddListener(panel.OnResumeClick);
        panel.restartButton.OnClick.AddListener(panel.OnRestartClick);
        panel.battleLogButton.OnClick.AddListener(panel.OnLogButtonClick);
        panel.quitButton.OnClick.AddListener(panel.OnQuitClick);

        // Only the badge blueprints are stored here; the badges themselves come from
        // WaveStrip.Replace in Init, once the mission is known.
        panel.waveStandardComponent = WaveStandardComponent.Blueprint;
        panel.waveBossComponent = WaveBossComponent.Blueprint;
        panel.waveComponentTransform = markers;
        panel.completedLinkRectTransform = completed;
        panel.arrowRectTransform = arrow.RectTransform;
        panel.scrollRect = scroll;
        return panel;
    });

    public Button? resumeButton;
    public Button? restartButton;
    public Button? battleLogButton;
    public Button? quitButton;
    public Blueprint<WaveStandardComponent>? waveStandardComponent;
    public Blueprint<WaveBossComponent>? waveBossComponent;
    public Transform? waveComponentTransform;
    public RectTransform? completedLinkRectTransform;
    public RectTransform? arrowRectTransform;
    public ScrollRect? scrollRect;

    public List<AbstractWaveComponent> waveComponents { get; private set; } = [];

    /// <summary>
    /// Zero-based: it indexes waveComponents directly, so the first wave is 0.
    /// </summary>
    public int currentWave { get; private set; }

    public int totalWaves { get; private set; }

    /// <summary>
    /// The order matters: the wave and the new badges must be in place before the scroll and the
    /// arrow are set, since both read them. A repeated call hands the previous badges to
    /// WaveStrip.Replace along with the new mission.
    /// </summary>
    public void Init(IPanelContext? panelContext, BattleChapterMission mission, int wave)
    {
        SetContext(panelContext);
        currentWave = wave;
        totalWaves = mission.GetWaves().Count;
        waveComponents = WaveStrip.Replace(waveComponents, mission, waveStandardComponent, waveBossComponent, waveComponentTransform);
        if (completedLinkRectTransform is not null)
        {
            // The link spans the gaps between badges, so the divisor is one less than the wave
            // count: wave 2 of 5 gives 2 / 4 = 0.5. The first wave gives 0, and a mission with
            // fewer than two waves also gives 0 instead of dividing by zero.
            float progress = currentWave < 1 || totalWaves < 2 ? 0f : currentWave / (float)(totalWaves - 1);
            completedLinkRectTransform.LocalScale = new Vector3(progress, 1f, 1f);
        }

        WaveStrip.Fit(scrollRect, waveComponents.Count);
        AdjustScrollRect();
        PlaceArrow();
    }

    /// <summary>Brings the wave being fought into view when it is not wholly there.</summary>
    public void AdjustScrollRect() => WaveStrip.KeepInView(scrollRect, waveComponents, currentWave);

    /// <summary>Where the arrow stands: over the wave being fought, its own height kept.</summary>
    public Vector3 GetWaveArrowPosition()
    {
        // Both error paths below return the arrow's present position, or zero when there is no
        // arrow, so a caller always gets a usable vector.
        Vector3 position = arrowRectTransform?.Position ?? Vector3.Zero;
        if (waveComponents.Count == 0)
        {
            LogUtils.LogError("Wave components for pause panel were null");
            return position;
        }

        if (currentWave < 0 || currentWave >= waveComponents.Count)
        {
            LogUtils.LogError("Current Wave was out of index for the pause panel");
            return position;
        }

        // World positions are used on both sides, so the result holds even if arrow and badge have
        // different parents. Only X comes from the badge.
        return position with { X = waveComponents[currentWave].Transform.Position.X };
    }

    public void OnResumeClick() => MinigameBaseHud.GetActiveHud()?.ResumeMinigameBattle();

    public void OnRestartClick()
    {
        // The window is closed and the battle's hold lifted before the controller is told to
        // restart.
        ActivityManager.Close(false);
        MinigameBaseHud.GetActiveHud()?.ResumeMinigameBattle();
        BattleController.Instance?.RestartBattle();
    }

    public void OnQuitClick()
    {
        // The hold is lifted before the controller is told to quit.
        MinigameBaseHud.GetActiveHud()?.ResumeMinigameBattle();
        BattleController.Instance?.QuitBattle();
    }

    /// <summary>Opens the battle log over this window; the battle stays held under both.</summary>
    public void OnLogButtonClick()
    {
        // Nothing happens when there is no window factory, no log window, or the log is already
        // the active panel, so a second click does not open it again.
        if (WindowFactory.Instance?.GetMinigameBattleLogWindow() is not { } window || ActivityManager.IsCurrentPanelActive(window))
        {
            return;
        }

        (window.GetContentPanel() as BattleLogPanel)?.Init();
        // The log's content has had its Init by now, if it is a BattleLogPanel; the window is
        // shown either way.
        ActivityManager.Show(window, false);
    }

    // The layout settles over the first frames, and the badges' places with it; a player's scrolling is undone.
    protected override void Update()
    {
        if (waveComponents.Count > 0)
        {
            PlaceArrow();
            AdjustScrollRect();
        }
    }

    private void PlaceArrow()
    {
        // Repeats the checks of GetWaveArrowPosition so that the call from Update does not log an
        // error every frame while the wave has no badge.
        if (arrowRectTransform is not null && waveComponents.Count > 0 && currentWave >= 0 && currentWave < waveComponents.Count)
        {
            arrowRectTransform.Position = GetWaveArrowPosition();
        }
    }
}
