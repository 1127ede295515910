using System.Collections;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Pacts;

/// <summary>
/// One pact as a row: the partner's emblem, tag and name as they were when the pact was made, the status and how
/// long ago it was made. A click opens the pact's options.
/// </summary>
public sealed partial class AlliancePactElement : ZorvikContentSubComponent
{
    public const string StatusNAP = "alliance_pact_status_nap";
    public const string FullKeyMinutesAgo = "alliance_pact_added_minutes_ago";
    public const string FullKeyHoursAgo = "alliance_pact_added_hours_ago";
    public const string FullKeyDaysAgo = "alliance_pact_added_days_ago";

    private Routine? timeRoutine;

    public RectTransform? emblemElementTransform { get; set; }

    public Blueprint<AllianceEmblemElement>? emblemElementBlueprint { get; set; }

    public AllianceEmblemElement? emblemElement { get; private set; }

    public Label? statusText { get; set; }

    public RichLabel? nameText { get; set; }

    public Label? timeText { get; set; }

    public Image?[] backgroundImages { get; set; } = [];

    public Button? button { get; set; }

    public NapAlliance? napAlliance { get; private set; }

    /// <summary>How many times the time text was written: each pass of the time routine writes it once.</summary>
    public int timeRefreshes { get; private set; }

    /// <summary>The time text for a pact made that many seconds ago: nothing under a minute, then whole minutes, hours or days.</summary>
    public static string TimeText(long elapsedSeconds) => elapsedSeconds switch
    {
        < 60 => string.Empty,
        < 3600 => Format(FullKeyMinutesAgo, "{0} minutes ago", elapsedSeconds / 60),
        < 86400 => Format(FullKeyHoursAgo, "{0} hours ago", elapsedSeconds / 3600),
        _ => Format(FullKeyDaysAgo, "{0} days ago", elapsedSeconds / 86400),
    };

    /// <summary>How long the time text may wait before it is written again: a young pact's minutes change fast, an old one's hours slowly.</summary>
    public static float RefreshSeconds(long elapsedSeconds) => elapsedSeconds switch
    {
        < 120 => 1f,
        < 7200 => 60f,
        _ => 3600f,
    };

    public void Init(IPanelContext? panelContext, NapAlliance pact, bool isViewingOwnAlliance)
    {
        SetContext(panelContext);
        napAlliance = pact;
        if (emblemElement == null && emblemElementBlueprint != null && emblemElementTransform != null)
        {
            emblemElement = emblemElementBlueprint.Instantiate(emblemElementTransform.SceneObject);
            emblemElement.SceneObject.SetActive(true);
        }

        emblemElement?.Init(panelContext, pact.Icon);
        SetText(statusText, LanguageContext.GetScriptText(StatusNAP, "Non-aggression pact")!);

        // The partner's tag and name are its players' own text, shown as typed.
        SetText(nameText, "[" + PlayerText.ForRichText(pact.Tag) + "] " + PlayerText.ForRichText(pact.Name));
        RestartTime();
    }

    /// <summary>The row's background takes the palette's light or dark cell colour; nothing without a palette.</summary>
    public void SetColor(bool light)
    {
        PactRows.Shade(backgroundImages, light);
    }

    private static string Format(string key, string fallback, long value) =>
        StringUtils.SafeFormat(LanguageContext.GetScriptText(key, fallback), value);

    private static void SetText(TextGraphic? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    private void RestartTime()
    {
        timeRoutine = EngineUtils.SafeStopCadence(this, timeRoutine);
        if (napAlliance != null && SceneObject.ActiveInHierarchy && Enabled)
        {
            timeRoutine = StartRoutine(TimeRoutine());
        }
    }

    private IEnumerator TimeRoutine()
    {
        while (SceneObject.ActiveInHierarchy && napAlliance is { } pact)
        {
            long elapsed = TimerManager.GetServerTimeSeconds() - pact.AddedTime;
            SetText(timeText, TimeText(elapsed));
            timeRefreshes++;
            yield return new WaitForSeconds(RefreshSeconds(elapsed));
        }
    }

    /// <summary>Opens the pact's options as the player's own alliance's pact.</summary>
    private void OnClick()
    {
        if (napAlliance is not { } pact || WindowFactory.Instance?.GetPactOptionsPanel() is not { } options)
        {
            return;
        }

        (options.contentPanel as PactOptionsPanel)?.Init(pact, true);
        ActivityManager.Show(options.window, PanelType.Popup, true);
    }

    protected override void Awake()
    {
        base.Awake();
        button?.OnClick.AddListener(OnClick);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RestartTime();
    }

    protected override void OnDestroy()
    {
        button?.OnClick.RemoveListener(OnClick);
        base.OnDestroy();
    }
}
