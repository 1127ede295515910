using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Shared;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Buttons;

/// <summary>
/// Opens the recent-combat report, or closes it when it is on top. Its alert strip names a hostile march the server
/// reports coming; an alert that comes while the region view is open waits until the player leaves that view.
/// </summary>
public sealed class HudRecentCombatButton : HudButton
{
    public const string incomingMarchSpottedText = "incoming_march_spotted_text";

    public static readonly Blueprint<HudRecentCombatButton> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Recent Combat Button", Build,
        startsActive: true, size: HudButtonBlueprints.ButtonSize);

    public SceneObject? alertPanel;
    public Label? alertText;
    public Button? ReportButton;
    public bool isExpanded;
    public bool wasInRegionView;

    // The report's own category: typed at once, so that the report opens on rows already read.
    private static readonly NotificationCategory[] Hostile = [NotificationCategory.Hostile];

    private CoreHudStateManager? stateManager;
    private INotificationProcessor? marchProcessor;

    protected override void Awake()
    {
        ListenToViewStates();

        NotificationTyping.Load(null, Hostile);
        if (CoreGameSession.GetCurrent()?.GetNetProcessor().GetNotificationProcessor("march") is { } processor)
        {
            marchProcessor = processor;
            processor.OnNotificationProcessed += OnMarchNotification;
        }
    }

    // The game scene wakes its HUD before the view that holds the state manager, so the manager may only be found
    // once the scene has started: without this an alert in the region view would show at once instead of waiting.
    protected override void Start() => ListenToViewStates();

    private void ListenToViewStates()
    {
        if (stateManager == null && HudStateManager.Instance is { } states)
        {
            stateManager = states;
            states.OnStateChanged += OnStateChanged;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (stateManager != null)
        {
            stateManager.OnStateChanged -= OnStateChanged;
            stateManager = null;
        }

        if (marchProcessor != null)
        {
            marchProcessor.OnNotificationProcessed -= OnMarchNotification;
            marchProcessor = null;
        }
    }

    /// <summary>The short title of a march's intent, as an alert names it.</summary>
    public static string GetIncomingMarchShortText(MarchIntent intent) => intent switch
    {
        MarchIntent.AttackScout => "march_scout_title",
        MarchIntent.AttackMarch or MarchIntent.AttackPlayerRaid or MarchIntent.AttackPlayerDestroy or MarchIntent.AttackPlayerCapture => "march_attack_title",
        MarchIntent.Gather => "march_gather_title",
        MarchIntent.Rally => "march_rally_target_title",
        _ => "march_confirm_default",
    };

    /// <summary>An incoming march of the player's own alliance is no threat.</summary>
    public static bool IsAllyMarch(MarchNotification march) =>
        !string.IsNullOrEmpty(march.allianceTag) && march.allianceTag == Player.GetCurrentPlayer()?.GetAllianceTag();

    public void OnClickButton()
    {
        if (WindowFactory.Instance?.GetRecentCombatReportWindow() is not { } window)
        {
            return;
        }

        if (ActivityManager.IsCurrentPanelActive(window))
        {
            ActivityManager.Back(false);
            return;
        }

        window.isBackgroundEnabled = false;
        (window.GetContentPanel() as IReadiedContent)?.Init();
        ActivityManager.NewActivity(window, PanelType.Window, true);
    }

    private void OnMarchNotification(object? sender, AbstractNotificationEvent args)
    {
        if (args is not NetworkNotificationEvent { BaseNotification: IncomingMarchMarchNotification march }
            || march.source != NotificationSource.IncomingMarch || IsAllyMarch(march))
        {
            return;
        }

        if (alertText != null)
        {
            alertText.Text = StringUtils.SafeFormat(Text(incomingMarchSpottedText), Text(GetIncomingMarchShortText(march.intent)));
        }

        if (stateManager?.GetState() == HudState.RegionView)
        {
            wasInRegionView = true;
            return;
        }

        if (!SceneObject.ActiveInHierarchy)
        {
            SceneObject.SetActive(true);
        }

        ExpandAlertPanel();
    }

    private void OnStateChanged(HudState state)
    {
        if (state != HudState.RegionView && wasInRegionView)
        {
            wasInRegionView = false;
            ExpandAlertPanel();
        }
    }

    private void ExpandAlertPanel()
    {
        if (isExpanded)
        {
            StopAllRoutines();
            return;
        }

        alertPanel?.SetActive(true);
    }

    private static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;

    // The button, and above it the alert strip, hidden until a hostile march is spotted.
    private static HudRecentCombatButton Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        HudRecentCombatButton combat = HudButtonBlueprints.Build<HudRecentCombatButton>(root, LanguageContext.GetScriptText("hud_combat_button", "Combat"), theme);
        RectTransform rect = root.EnsureRectTransform();
        RectTransform strip = UiObjects.Create("Alert", rect, r => r.Centre(new System.Numerics.Vector2(0f, 1f), new System.Numerics.Vector2(320f, 48f),
            new System.Numerics.Vector2(100f, 28f)));
        Image face = strip.SceneObject.AddComponent<Image>();
        face.Color = theme.Palette.Error;
        face.RaycastTarget = false;
        Label text = UiObjects.Create<Label>("Alert Text", strip, l => l.RectTransform.Stretch(8f, 4f, 8f, 4f));
        new LabelStyle(theme.Palette.Ink, theme.TextSizes.Caption, theme.Fonts.BodyStyle, theme.Fonts.Family).ApplyTo(text);
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        strip.SceneObject.SetActive(false);
        combat.alertPanel = strip.SceneObject;
        combat.alertText = text;
        combat.ReportButton = combat.button;
        combat.ReportButton?.OnClick.AddListener(combat.OnClickButton);
        return combat;
    }
}
