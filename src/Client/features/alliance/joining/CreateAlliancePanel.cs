/*
 * Holds the state of the creation form and carries it from opening to the server's answer. Init
 * drops old server verdicts, checks leftover text again and fills the drop-ups. Picks and edits
 * are stored in language, allianceStatus and emblemData, which OnCreateButtonClick joins with the
 * two texts into an AllianceCreateTask. createTask marks a request under way: while it is set the
 * button stays off and a second request is refused. Success leads to the alliance window, failure
 * back to the form with its text intact.
 */
using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Alliance.Settings;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Presentation.Services;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Dropdowns;
using Zorvikar.Client.Ui.Widgets.Inputs;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Joining;

/// <summary>
/// The creation of an alliance: a name and a tag checked as they are typed, first by their form and then, a moment
/// after the last key, by the server; a language, a membership status, an emblem and the price. The create button
/// is on only while both fields are confirmed free and permitted and the player can pay.
/// </summary>
public sealed partial class CreateAlliancePanel : ZorvikContentSubComponent
{
    public const string AllianceSwearFilterError = "alliance_create_error_swear_filter";
    public const string AlreadyCreatingAllianceError = "alliance_create_error_already_creating";
    /// <summary>
    /// The same key is used to count the player's holdings and to pick the price icon, so the two
    /// cannot name different currencies.
    /// </summary>
    public const string PremiumCurrency = "currency1";

    public Button? editBannerButton { get; set; }

    public RectTransform? emblemElementTransform { get; set; }

    public Blueprint<AllianceEmblemElement>? emblemElementBlueprint { get; set; }

    /// <summary>
    /// Null until Start has made it, hence the null-conditional calls wherever it is drawn.
    /// </summary>
    public AllianceEmblemElement? emblemElement { get; private set; }

    public AllianceZorvikInputElement? allianceNameInput { get; set; }

    public AllianceZorvikInputElement? allianceTagInput { get; set; }

    public SettingsDropdownElement? languageDropUp { get; set; }

    public SettingsDropdownElement? membershipDropUp { get; set; }

    public Label? statusDescription { get; set; }

    public FlexibleUIButton? createButton { get; set; }

    public Label? allianceCreationCost { get; set; }

    public Image? premiumCurrencyImage { get; set; }

    /// <summary>
    /// Set just before the task is executed; cleared when execution is refused, when the request
    /// fails or succeeds, and when the page is disabled.
    /// </summary>
    public AllianceCreateTask? createTask { get; private set; }

    /// <summary>
    /// Random after Start, replaced by the editor's result, and back to the default value after
    /// ResetState.
    /// </summary>
    public EmblemData emblemData { get; private set; }

    public AllianceStatus allianceStatus { get; private set; } = AllianceStatus.Open;

    /// <summary>
    /// The literal holds only until Init chooses the player's language or the default one.
    /// </summary>
    public string language { get; private set; } = "en-US";

    /// <summary>
    /// Reads the button's last set state instead of rating the fields again, so it is only as
    /// current as the latest SetButtonType call; without a button it is false.
    /// </summary>
    public bool CanCreate => createButton?.buttonType == ButtonType.Default;

    public void Init(IPanelContext? panelContext)
    {
        SetContext(panelContext);
        // A name that was free earlier may be taken by now, so old verdicts are dropped before any
        // remaining text is checked again.
        allianceNameInput?.inputField?.ResetServerCheckState();
        allianceTagInput?.inputField?.ResetServerCheckState();
        // An empty field is skipped, since there is nothing to ask the server about.
        if (!string.IsNullOrEmpty(allianceNameInput?.inputField?.Text))
        {
            ImmediateCheck(allianceNameInput);
        }

        if (!string.IsNullOrEmpty(allianceTagInput?.inputField?.Text))
        {
            ImmediateCheck(allianceTagInput);
        }

        List<string> languages = SharedUILanguageUtils.GetListedLanguages();
        string? own = Player.GetCurrentPlayer()?.Language;
        // The player's own language wins only if it is supported; a missing player or an
        // unsupported code falls back to the client's default.
        language = own != null && SharedUILanguageUtils.IsSupportedLanguage(own) ? own : LanguageContext.Instance.GetDefaultLanguageCode();

        // The drop-up opens on the language that would be sent, not on its first entry.
        AllianceUIUtils.PopulateLanguageDropUp(context, languageDropUp, Math.Max(0, languages.IndexOf(language)),
            LanguageContext.GetScriptText("alliance_create_language_label", "Language"));
        // Passes the stored status, so the drop-up opens on the value that would be sent.
        AllianceUIUtils.PopulateMembershipDropUp(context, membershipDropUp, allianceStatus, LanguageContext.GetScriptText("alliance_create_membership_label", "Membership"));
        ShowStatusDescription();
    }

    /// <summary>Affordable without a player; otherwise whether the player holds the price in premium currency.</summary>
    public static bool CanAfford() =>
        Player.GetCurrentPlayer() is not { } player || player.CurrencySet.Quantity(PremiumCurrency) >= AllianceUtils.GetAllianceCreateCost();

    /// <summary>
    /// Brings together everything that can hold the button back: both ratings, the price and a
    /// running request. Call it after any of these changes.
    /// </summary>
    public void UpdateCreateButton()
    {
        bool ready = Rate(allianceNameInput) == InputFieldValidationResult.IsValid && Rate(allianceTagInput) == InputFieldValidationResult.IsValid
            && CanAfford() && createTask == null;
        createButton?.SetButtonType(ready ? ButtonType.Default : ButtonType.Disabled, false);
    }

    /// <summary>
    /// Sends the form as it stands. The price is not looked at here; OnCreateClicked tests it
    /// before calling.
    /// </summary>
    public void OnCreateButtonClick()
    {
        LogUtils.Log("OnCreateButtonClick");
        if (createTask != null)
        {
            ShowError(LanguageContext.GetScriptText(AlreadyCreatingAllianceError, "The alliance is being created."));
            return;
        }

        string tag = allianceTagInput?.inputField?.Text ?? string.Empty;
        string name = allianceNameInput?.inputField?.Text ?? string.Empty;
        // Brought within bounds before Combine packs it, which also covers the default value left
        // by ResetState. The clamped emblem is stored, so the page and the request agree.
        emblemData = AllianceEmblemBounds.Clamp(emblemData);
        var task = new AllianceCreateTask(tag, name, language, allianceStatus, emblemData.Combine());
        createTask = task;
        // The mark is already set when Execute runs and is taken back if the task is refused, so
        // the next click can try again.
        if (!task.Execute())
        {
            createTask = null;
            return;
        }

        task.RequestReceivedEvent += OnCreateSuccess;
        task.RequestFailedEvent += OnCreateFailed;
        // Off until an answer comes; UpdateCreateButton would reach the same result while
        // createTask is set.
        createButton?.SetButtonType(ButtonType.Disabled, false);
    }

    public void OnEditBannerClick()
    {
        if (WindowFactory.Instance?.GetCreateEmblemWindow() is { } result && result.contentPanel is AllianceCreateEmblemPanel editor)
        {
            // The editor gets the current emblem and its callback before the window appears, so it
            // opens showing what the page holds.
            editor.ShowSymbolState(emblemData, OnEmblemCreated);
            ActivityManager.Show(result.window, PanelType.Popup, true);
        }
    }

    public void OnEmblemCreated(ZorvikContentSubComponent? panel, EmblemData edited)
    {
        // The icon on the banner is set to zero whatever the editor returns; the rest of the
        // edited emblem is kept.
        emblemData = edited with { bannerIcon = 0 };
        emblemElement?.Init(context, emblemData);
    }

    public void OnLanguageSet(string code) => language = code;

    public void OnMembershipStatusSet(AllianceStatus status)
    {
        allianceStatus = status;
        ShowStatusDescription();
    }

    /// <summary>Empties both fields and their marks, forgets the emblem and opens again on Open; the language is kept.</summary>
    public void ResetState()
    {
        foreach (AllianceZorvikInputElement? element in new[] { allianceNameInput, allianceTagInput })
        {
            // Emptying without notification keeps OnRatedChange from treating the cleared field as
            // a missing entry and showing its error.
            element?.inputField?.SetTextWithoutNotify(string.Empty);
            element?.inputField?.ResetField();
            element?.ShowError(null);
        }

        emblemData = default;
        // Goes through the setter so that the description below the drop-ups changes with the
        // status.
        OnMembershipStatusSet(AllianceStatus.Open);
    }

    /// <summary>
    /// A missing element or field counts as missing text, so an incompletely built page can never
    /// turn the button on.
    /// </summary>
    private static InputFieldValidationResult Rate(AllianceZorvikInputElement? element) =>
        element?.inputField?.Validate() ?? InputFieldValidationResult.MissingText;

    private void ShowStatusDescription()
    {
        if (statusDescription != null)
        {
            statusDescription.Text = AllianceUtils.GetAllianceStatusDescription(allianceStatus) ?? string.Empty;
        }
    }

    private void OnCreateSuccess(object? sender, TaskEventArgs args)
    {
        if (Player.GetCurrentPlayer() is not { } player || !player.HasAlliance())
        {
            LogUtils.LogError("Created alliance, but player alliance is null!");
            return;
        }

        // The page was disabled after sending and gave up its task, so the answer must not move
        // the player to another window.
        if (createTask == null)
        {
            LogUtils.LogWarning("Create task is null!");
            return;
        }

        LogUtils.Log("Alliance Creation Success");
        createTask = null;
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        // Emptied before the page is left, so the next visit does not begin with the name just
        // used.
        ResetState();
        if (WindowFactory.Instance?.GetHasAllianceWindow() is { } result)
        {
            (result.contentPanel as HasAlliancePanel)?.ShowAllianceInformation();
            ActivityManager.NewActivity(result.window, true);
        }
    }

    private void OnCreateFailed(object? sender, TaskEventArgs args)
    {
        // The fields are not reset, so the player can correct the text and try again.
        createTask = null;
        createButton?.SetButtonType(ButtonType.Default, false);
        // Only errors that pass the client check are shown. For others, or when the sender is not
        // a command request, the button comes back without a message.
        if (sender is not NetCommandRequest request || !ErrorUtils.IsClientSafeError(request.Error))
        {
            return;
        }

        // The swear filter has its own text. Other errors use the notification service's message,
        // or the plain error title if the service or its message is missing.
        ShowError(request.Error == Error.SwearFilterFailure
            ? LanguageContext.GetScriptText(AllianceSwearFilterError, "That name or tag is not permitted.")
            : SharedPlayerUtils.GetServiceNoErrors<INotificationBoxService>()?.GetErrorMessage(request.Error) ?? ErrorTitle());
    }

    private static string ErrorTitle() => LanguageContext.GetScriptText(NotificationBoxService.ErrorHeaderKey, "Error");

    /// <summary>
    /// Without a notification service nothing is shown and nothing fails.
    /// </summary>
    private static void ShowError(string message) =>
        SharedPlayerUtils.GetServiceNoErrors<INotificationBoxService>()?.Show(ErrorTitle(), message);

    private void ShowPrice()
    {
        int cost = AllianceUtils.GetAllianceCreateCost();
        // Worked out once so that text and icon agree. Holding exactly the price is enough: at a
        // cost of 500, 500 gives the highlight colour and 499 the warning colour.
        bool affordable = CanAfford();
        if (allianceCreationCost != null)
        {
            allianceCreationCost.Text = FormatUtils.LargeValueFormat(cost);
            allianceCreationCost.Color = affordable ? ColorDefines.MainBodyHighlightColor : ColorDefines.Warning60Color;
        }

        if (premiumCurrencyImage != null)
        {
            // The price's icon is the premium currency's picture, dimmed while the player cannot pay it.
            Zorvikar.Client.Ui.Presentation.Units.CurrencyUIUtils.SetCurrencyIcon(Context?.AssetTrackers, PremiumCurrency, premiumCurrencyImage, this);
            // White is the neutral tint, so it shows the picture in its own colours and replaces
            // the accent set by the blueprint.
            premiumCurrencyImage.Color = affordable ? Color.White : ColorDefines.MinorOrDisabledColor;
        }
    }
}
