/*
 * Connects the creation page's widgets to its state and decides when a typed name or tag goes to
 * the server. A change in a field arrives at OnRatedChange, which sets the error line and the
 * button and starts a delayed check if the server's verdict is still open; leaving the field
 * checks at once. Both kinds of check end in OnChecked, which recomputes the button. Awake and
 * Start attach the listeners, while OnEnable and OnDisable follow the surrounding window.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Inputs;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Alliance.Joining;

public sealed partial class CreateAlliancePanel
{
    /// <summary>
    /// The window whose close event is being listened to; null while the page is disabled or when
    /// the current panel is not a ZorvikWindow.
    /// </summary>
    private ZorvikWindow? window;
    private bool fieldsSubscribed;

    /// <summary>The error text of a rating for the name or the tag field.</summary>
    public static string ErrorKey(InputFieldValidationResult rating, bool tag)
    {
        // The key is put together from field and reason: NotUnique on the tag gives
        // alliance_create_error_tag_not_unique, and any rating without its own case ends in
        // _invalid.
        string field = tag ? "tag" : "name";
        string reason = rating switch
        {
            InputFieldValidationResult.NotUnique => "not_unique",
            InputFieldValidationResult.NotPermitted => "not_permitted",
            InputFieldValidationResult.LengthInvalid => "not_long_enough",
            InputFieldValidationResult.MissingText => "required",
            _ => "invalid",
        };
        return "alliance_create_error_" + field + "_" + reason;
    }

    /// <summary>Form faults always deserve their text; taken or filtered only once the server has said so.</summary>
    public static bool DeservesMessage(InputFieldValidationResult rating, InputFieldCustomised field) => rating switch
    {
        InputFieldValidationResult.NotValid or InputFieldValidationResult.LengthInvalid or InputFieldValidationResult.MissingText => true,
        InputFieldValidationResult.NotUnique or InputFieldValidationResult.NotPermitted => field.IsCheckStateKnown(),
        _ => false,
    };

    protected override void Awake()
    {
        editBannerButton?.OnClick.AddListener(OnEditBannerClick);
        createButton?.Button?.OnClick.AddListener(OnCreateClicked);
        if (languageDropUp != null)
        {
            languageDropUp.ValueChanged += OnLanguagePicked;
        }

        if (membershipDropUp != null)
        {
            membershipDropUp.ValueChanged += OnMembershipPicked;
        }
    }

    protected override void Start()
    {
        // An emblem that already exists and is alive is kept; otherwise one is made, provided both
        // blueprint and slot were set.
        if (!EngineObject.IsAlive(emblemElement) && emblemElementBlueprint != null && emblemElementTransform != null)
        {
            emblemElement = emblemElementBlueprint.Instantiate(emblemElementTransform.SceneObject);
            emblemElement.SceneObject.SetActive(true);
        }

        // The player starts from a random emblem and may replace it through the editor.
        emblemData = AllianceEmblemUtils.GetRandomEmblem();
        emblemElement?.Init(context, emblemData);
        if (!fieldsSubscribed)
        {
            fieldsSubscribed = true;
            Subscribe(allianceNameInput, tag: false);
            Subscribe(allianceTagInput, tag: true);
        }

        ShowPrice();
    }

    protected override void OnEnable()
    {
        // Price colour and button both depend on the player's currency, which may have changed
        // while the page was hidden.
        ShowPrice();
        UpdateCreateButton();
        if (ActivityManager.GetCurrentActivity()?.GetCurrentPanel() is ZorvikWindow current)
        {
            window = current;
            // Removing the handler first keeps it attached once, however often the page is
            // enabled.
            window.OnCloseClicked -= OnWindowClose;
            window.OnCloseClicked += OnWindowClose;
        }
    }

    protected override void OnDisable()
    {
        // Letting go of the task also makes a late success stop at the null check in
        // OnCreateSuccess. The button's look is reset here and worked out again by OnEnable.
        createTask = null;
        createButton?.SetButtonType(ButtonType.Default, false);
        if (window != null)
        {
            window.OnCloseClicked -= OnWindowClose;
            window = null;
        }
    }

    /// <summary>An unaffordable price makes the click only say so in the log.</summary>
    private void OnCreateClicked()
    {
        if (CanAfford())
        {
            OnCreateButtonClick();
        }
        else
        {
            LogUtils.Log("Open Buy Premium Currency Panel");
        }
    }

    public void OnWindowClose(ContentWindow closed) => ResetState();

    private void OnLanguagePicked(int index)
    {
        // The index is ignored and the value read from the drop-up itself; when no code comes
        // back, the earlier language stays.
        if (languageDropUp != null && languageDropUp.TryGetSelectedValue<string?>(null, out string? code) && code != null)
        {
            OnLanguageSet(code);
        }
    }

    private void OnMembershipPicked(int index)
    {
        if (membershipDropUp != null && membershipDropUp.TryGetSelectedValue(AllianceStatus.Open, out AllianceStatus status))
        {
            OnMembershipStatusSet(status);
        }
    }

    private void Subscribe(AllianceZorvikInputElement? element, bool tag)
    {
        if (element?.inputField is not { } field)
        {
            return;
        }

        // The lambda captures the element, its field and the tag flag, so one handler serves both
        // fields.
        field.ValidatedValueChange += (_, rating, _) => OnRatedChange(element, field, rating, tag);
        field.OnEndEdit.AddListener(_ => ImmediateCheck(element));
    }

    private void OnRatedChange(AllianceZorvikInputElement element, InputFieldCustomised field, InputFieldValidationResult rating, bool tag)
    {
        // Cleared first, so a rating that deserves no message leaves no stale text behind.
        element.ShowError(null);
        if (rating != InputFieldValidationResult.IsValid)
        {
            createButton?.SetButtonType(ButtonType.Disabled, false);
            if (DeservesMessage(rating, field))
            {
                element.ShowError(LanguageContext.GetScriptText(ErrorKey(rating, tag), ErrorKey(rating, tag)));
            }

            // A faulty rating whose server state is still open also starts a check.
            if (!field.IsCheckStateKnown())
            {
                DelayedCheck(element, tag);
            }

            return;
        }

        // A valid form is not enough: the button is reconsidered only when the server has
        // confirmed the text, and otherwise stays off until the check answers.
        if (field.IsValidOnServer())
        {
            UpdateCreateButton();
        }
        else
        {
            createButton?.SetButtonType(ButtonType.Disabled, false);
            DelayedCheck(element, tag);
        }
    }

    private void DelayedCheck(AllianceZorvikInputElement element, bool tag)
    {
        // The field cannot be null here, because Subscribe attaches the handler only to elements
        // that have one.
        InputFieldCustomised field = element.inputField!;
        CheckBeginResult started = tag ? field.TryDelayedUniqueAllianceTagCheck(OnChecked) : field.TryDelayedUniqueAllianceNameCheck(OnChecked);
        // If no check was started there is no answer to wait for, so the button is recomputed now.
        if (started != CheckBeginResult.Success)
        {
            UpdateCreateButton();
        }
    }

    private void ImmediateCheck(AllianceZorvikInputElement? element)
    {
        if (element?.inputField is not { } field)
        {
            return;
        }

        // OnEndEdit and Init pass no tag flag, so the kind of field is taken from its validation
        // type.
        bool tag = field.validationType == InputValidation.AllianceTag;
        CheckBeginResult started = tag ? field.TryUniqueAllianceTagCheck(OnChecked) : field.TryUniqueAllianceNameCheck(OnChecked);
        if (started != CheckBeginResult.Success)
        {
            UpdateCreateButton();
        }
    }

    private void OnChecked(object? sender, Data.Events.UniqueNameCheckEventArgs args) => UpdateCreateButton();
}
