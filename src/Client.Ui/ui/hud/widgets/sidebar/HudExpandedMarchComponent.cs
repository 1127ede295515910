/*
 * Shows one march slot in the expanded sidebar and keeps it current by polling. Init takes either
 * a march, which it draws at once and then refreshes every second through UpdateTick, or null,
 * which goes to SetIdle for a free slot. The march field decides between the two states: while it
 * is set the button leads to the march, and once it is null the next tick redraws the idle row and
 * stops the timer. Ticking needs an enabled row, so Init and OnEnable both go through
 * StartTicking, and whichever comes second starts it.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Shared;
using Zorvikar.Client.Ui.Contracts.Tutorial;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using static Zorvikar.Client.Ui.Hud.Widgets.Sidebar.HudExpandedTimerComponent;

namespace Zorvikar.Client.Ui.Hud.Widgets.Sidebar;

/// <summary>A sidebar row of one of the player's marches, or of a free march slot that leads to the world map's search.</summary>
public partial class HudExpandedMarchComponent : HudExpandedBaseComponent
{
    public const string MarchTextIdle = "march_slot_idle_text";
    public const string GatheringMarchText = "gathering_march_text";
    /// <summary>
    /// Fallback for the gathering entry: {0} takes the currency's subtype as the sprite name and
    /// {1} the coordinate link; the third argument, the currency's name, has no place in it.
    /// </summary>
    public const string GatheringMarchDefault = "Gather <sprite=\"Emotes\" name=\"{0}\"> {1}";
    public const string LinkColour = "1CD6FF";
    public const string Infinity = "∞";

    public Image? backgroundImage { get; set; }

    public SceneObject? timerTextContainer { get; set; }

    public SceneObject? assistsContainer { get; set; }

    public Label? assistsText { get; set; }

    public Slider? timerProgress { get; set; }

    public Label? marchText { get; set; }

    public RichLabel? marchLocationText { get; set; }

    public Label? timeRemainingText { get; set; }

    public CanvasGroup? canvasGroup { get; set; }

    public Image? timerIcon { get; set; }

    public ButtonScaleType buttonScale { get; set; } = ButtonScaleType.Normal;

    public March? march { get; private set; }

    /// <summary>
    /// The stage the location text was last written for; UpdateTick compares it with the march's
    /// current stage, so the text is rewritten on a change and not each second.
    /// </summary>
    public MarchStage lastMarchStage { get; private set; }

    /// <summary>
    /// The one listener this row has on its button, kept so that SetClick can take off exactly that
    /// one.
    /// </summary>
    private Action? click;

    /// <summary>A row for the march; null gives a free march slot.</summary>
    public void Init(March? march)
    {
        if (march == null)
        {
            SetIdle();
            return;
        }

        this.march = march;
        lastMarchStage = march.Stage;
        SetActive(timerProgress, true);
        SetActive(marchText, true);
        UpdateTimerIcon();
        UpdateProgress();
        HandleMarchLocationText(march);
        // Relies on march being set above; on a row not yet enabled it does nothing, and OnEnable
        // starts the ticking.
        StartTicking();
        // The button takes the camera to the march: it wears the go-to look of the free slots' rows, where its face
        // was left a blank square.
        buttonUI?.SetStyle(TimerButtonStyle.TimerIdle);
        SetClick(OnButtonClick);
    }

    public void SetIdle()
    {
        // Clearing the field leaves a running timer in place; its next UpdateTick finds null,
        // comes here once more and cancels it.
        march = null;
        SetActive(timeRemainingText, false);
        SetActive(timerProgress, false);
        SetActive(assistsContainer, false);
        SetTimerSprite(CommonIconType.None);
        if (ColorDefines.GetPalette() is { } palette)
        {
            SetColour(marchLocationText, palette.tertiary._80.color);
            SetColour(timerIcon, palette.tertiary._80.color);
            SetColour(marchText, palette.tertiary._80.color);
        }

        buttonUI?.SetStyle(TimerButtonStyle.TimerIdle);
        state = TimerButtonState.Idle;
        SetClick(OnMarchIdleClick);
        HandleIdleLocationText();
    }

    public override void UpdateTick()
    {
        if (march == null)
        {
            SetIdle();
            CancelInvoke();
            return;
        }

        if (march.Stage != lastMarchStage)
        {
            lastMarchStage = march.Stage;
            HandleMarchLocationText(march);
        }

        UpdateProgress();
    }

    /// <summary>Below one second of stage left the bar is empty and the time endless.</summary>
    public void UpdateProgress()
    {
        if (march == null)
        {
            return;
        }

        long remaining = march.GetStageTimeRemaining();
        // A stage that completes before it starts counts as length 0, which the next check catches
        // before the division.
        long length = Math.Max(march.StageCompleteTime - march.StageStartTime, 0);
        if (remaining < 1 || length < 1)
        {
            SetProgress(0f);
            SetText(timeRemainingText, Infinity);
            return;
        }

        // The bar fills as the stage passes: with start 1000, completion 1200 and 50 seconds left,
        // the length is 200 and the value 1 - 50/200 = 0.75.
        SetProgress(1f - ((float)remaining / length));
        if (timeRemainingText is { IsDestroyed: false } shown)
        {
            TextUtils.ShowTimeDuration(shown, remaining);
        }
    }

    /// <summary>
    /// Writes what the march is doing from its stage; a stage without a case here gets the colour
    /// but keeps the text it had.
    /// </summary>
    public void HandleMarchLocationText(March march)
    {
        if (ColorDefines.GetPalette() is { } palette)
        {
            SetColour(marchLocationText, palette.tertiary._95.color);
        }

        switch (march.Stage)
        {
            case MarchStage.Returning:
                SetLocation(LanguageContext.GetScriptLanguageEntry("returning_text", null), FontStyles.Normal);
                break;
            case MarchStage.Marching:
                SetLocation(LanguageContext.GetScriptLanguageEntry("marching_text", null), FontStyles.Normal);
                break;
            case MarchStage.Interacting:
                // No style is passed, so the label keeps the font style it has, while the other
                // two stages set it to normal.
                SetLocation(GetInteractingText(march), null);
                break;
        }
    }

    public void HandleIdleLocationText() => SetLocation(LanguageContext.GetScriptLanguageEntry(MarchTextIdle, null), FontStyles.Normal);

    public void UpdateTimerIcon() => SetTimerSprite(GetTimerIcon());

    /// <summary>
    /// No march gives a null intent and so no icon; the four listed intents share the alliance icon
    /// and the others take the load icon.
    /// </summary>
    public CommonIconType GetTimerIcon() => march?.Intent switch
    {
        null => CommonIconType.None,
        MarchIntent.Secure or MarchIntent.JoinRally or MarchIntent.Rally or MarchIntent.Contest => CommonIconType.IconAlliance,
        _ => CommonIconType.IconLoad,
    };

    public void SetTimerSprite(CommonIconType icon) => HudRowIcons.SetSprite(this, timerIcon, icon, buttonUI);

    /// <summary>The world camera travels to the march, then the sidebar closes.</summary>
    public void OnButtonClick()
    {
        if (march == null)
        {
            return;
        }

        WindowFactory.Instance?.GetEntry<IWorldViews>()?.ViewMarch(march);
        BaseHud.Instance?.CollapseSidebar();
    }

    /// <summary>Outside the world map the view goes there; on it, the search window opens.</summary>
    public void OnMarchIdleClick()
    {
        if (CoreHudStateManager.CoreInstance is { } states && states.GetState() != HudState.WorldMap)
        {
            states.SetState(HudState.WorldMap, true);
            return;
        }

        WindowResult<ZorvikContentPanel>? search = WindowFactory.Instance?.GetSearchWindow();
        // The content is initialised before the window is shown; content that is not
        // IReadiedContent skips that step.
        if (search is { } result)
        {
            (result.contentPanel as IReadiedContent)?.Init();
            ActivityManager.Show(result.window, true);
        }
    }

    public void SetSkin(ButtonSkinType skinType) => buttonUI?.SetSkin(skinType, buttonUI.buttonType, buttonScale, false);

    // A row filled while the sidebar is still hidden starts ticking once it shows.
    protected override void OnEnable() => StartTicking();

    protected override void OnDisable()
    {
        CancelInvoke();
        SetClick(null);
    }

    /// <summary>
    /// Starts the one-second timer at most once: Init on a ticking row keeps the schedule it has,
    /// which reads the new march from the field.
    /// </summary>
    private void StartTicking()
    {
        if (march != null && IsActiveAndEnabled && !IsInvoking(nameof(UpdateTick)))
        {
            InvokeRepeating(nameof(UpdateTick), UpdateTick, 1f, 1f);
        }
    }

    private static string? GetInteractingText(March march)
    {
        // Each intent's text contains this link to the destination's coordinates; intents without
        // wording of their own show it alone.
        string link = StringUtils.SafeFormat(LocationLinks.Format, [LinkColour, march.DestinationX, march.DestinationY]);
        switch (march.Intent)
        {
            case MarchIntent.Gather:
                // The location held by the march is preferred and looked up only when missing; one
                // that generates no currency leaves just the link.
                var location = march.Location ?? SharedDestinationUtils.GetDestinationLocation(march);
                if (location?.GetGeneratingCurrency() is not { } currency)
                {
                    return link;
                }

                return StringUtils.SafeFormat(LanguageContext.GetScriptLanguageEntry(GatheringMarchText, GatheringMarchDefault),
                    [currency.Subtype, link, LanguageContext.GetServerLanguageEntry(currency.GetName())]);
            case MarchIntent.Contest:
                return LanguageContext.GetScriptLanguageEntry("march_contest_territory_title", null) + " " + link;
            case MarchIntent.Secure:
                return StringUtils.SafeFormat(LanguageContext.GetScriptLanguageEntry("securing_text", null), link);
            default:
                return link;
        }
    }

    /// <summary>
    /// A null text empties the label and a null style leaves its style alone; a missing or
    /// destroyed label is passed over.
    /// </summary>
    private void SetLocation(string? text, FontStyles? style)
    {
        if (marchLocationText is not { IsDestroyed: false } label)
        {
            return;
        }

        label.Text = text ?? string.Empty;
        if (style is { } fontStyle)
        {
            label.FontStyle = fontStyle;
        }
    }

    private void SetProgress(float value)
    {
        if (timerProgress != null)
        {
            timerProgress.Value = value;
        }
    }

    /// <summary>
    /// Swaps the row's click handler; null only removes it. The old one comes off first, so filling
    /// a row again does not make one click act twice.
    /// </summary>
    private void SetClick(Action? newClick)
    {
        Button? button = buttonUI?.Button;
        if (click != null)
        {
            button?.OnClick.RemoveListener(click);
        }

        click = newClick;
        if (click != null)
        {
            button?.OnClick.AddListener(click);
        }
    }
}
