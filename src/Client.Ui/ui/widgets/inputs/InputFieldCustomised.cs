using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Inputs;

/// <summary>
/// A text field whose every edit is tested against the rule of its <see cref="validationType"/> and reported with
/// the result through <see cref="ValidatedValueChange"/>. Player names, alliance names and tags can also be checked
/// with the server (at once or after a pause in typing); the answer is folded into the next validation.
/// </summary>
/// <remarks>
/// The server's two verdicts, taken and filtered, start unknown and return to unknown on every edit, so a name that
/// passes its format rules is <see cref="InputFieldValidationResult.NotUnique"/> until the server has said it is
/// free; <see cref="ShouldShowLitePanel"/> keeps that result from being shown while the verdicts are unknown.
/// </remarks>
public partial class InputFieldCustomised : InputField
{
    public Image? validityIndicator;
    public Image? spinner;
    public InputValidation validationType;
    private CheckState isUnique = CheckState.Unknown;
    private CheckState isPermitted = CheckState.Unknown;
    private string? lastValueChecked;
    private Routine? valueChangeDelayRoutine;
    private InputFieldCustomisedServerQueryCallback? serverQueryCallback;

    /// <summary>Raised after each edit and after each server answer.</summary>
    public event InputValidatedValueChangeHandler? ValidatedValueChange;

    /// <summary>A delayed check is waiting to start.</summary>
    public bool ValueChangedDelay => valueChangeDelayRoutine is not null;

    /// <summary>A check is with the server: neither answered nor cancelled.</summary>
    public bool CheckingWithServer => serverQueryCallback is { Complete: false, IsCancelled: false };

    public static bool IsFieldValid(InputFieldValidationResult result) => result == InputFieldValidationResult.IsValid;

    public static bool IsServerCheckValidationResult(InputFieldValidationResult result) =>
        result is InputFieldValidationResult.NotUnique or InputFieldValidationResult.NotPermitted;

    public static bool HasServerQuery(InputValidation validationType) => validationType is InputValidation.PlayerName or InputValidation.AllianceName
        or InputValidation.AllianceTag or InputValidation.AllianceNameUpdate or InputValidation.AllianceTagUpdate;

    /// <summary>
    /// Whether a panel should show the result's message: never for a valid text, and for a server verdict only once
    /// both verdicts are known (an unknown one reads as taken, which the player has not been told).
    /// </summary>
    public static bool ShouldShowLitePanel(InputFieldValidationResult result, InputFieldCustomised inputField) => result switch
    {
        InputFieldValidationResult.IsValid => false,
        InputFieldValidationResult.NotUnique or InputFieldValidationResult.NotPermitted =>
            !inputField.HasServerQuery() || inputField.IsCheckStateKnown(),
        _ => true,
    };

    public bool HasServerQuery() => HasServerQuery(validationType);

    public bool IsUnique() => isUnique == CheckState.Valid;

    public bool IsPermitted() => isPermitted == CheckState.Valid;

    public bool IsValidOnServer() => IsUnique() && IsPermitted();

    public bool IsCheckStateKnown() => isUnique != CheckState.Unknown && isPermitted != CheckState.Unknown;

    public bool IsLastValueChecked(string? text) => string.Equals(lastValueChecked, text, StringComparison.Ordinal);

    /// <summary>Empties the text and hides the indicator.</summary>
    public void ResetField()
    {
        Text = string.Empty;
        SetNeutral();
    }

    public void SetNeutral() => SetValidityIndicator(false, false);

    public void SetInvalid() => SetValidityIndicator(true, false);

    public void SetValid() => SetValidityIndicator(true, true);

    /// <summary>Forgets the last checked text and what the server said of it.</summary>
    public void ResetServerCheckState()
    {
        lastValueChecked = null;
        SetCheckStatesUnknown();
    }

    public void SetCheckStatesUnknown()
    {
        isUnique = CheckState.Unknown;
        isPermitted = CheckState.Unknown;
    }

    protected override void Awake()
    {
        base.Awake();
        OnValueChanged.AddListener(ValueChangeCheck);
    }

    protected override void OnDestroy()
    {
        OnValueChanged.RemoveListener(ValueChangeCheck);
        CancelServerQuery();
        base.OnDestroy();
    }

    // The verdicts are forgotten before the rule runs: they belong to the text before the edit, and a rule that
    // read them would call a name valid that nobody checked.
    private void ValueChangeCheck(string text)
    {
        SetCheckStatesUnknown();
        InputFieldValidationResult result = Validate();
        ValidatedValueChange?.Invoke(Text, result, InputValueChangeSource.ValueChange);
    }

    /// <summary>The server's answer to the check in flight.</summary>
    internal void OnEndEditTaskReturn(bool exists, bool filtered, string checkedText)
    {
        SetSpinner(false);
        isUnique = exists ? CheckState.Invalid : CheckState.Valid;
        isPermitted = filtered ? CheckState.Invalid : CheckState.Valid;
        if (exists)
        {
            SetInvalid();
        }

        InputFieldValidationResult result = Validate();
        ValidatedValueChange?.Invoke(checkedText, result, InputValueChangeSource.PostEndEditTask);
    }

    /// <summary>The check ended without an answer: the verdicts stay unknown and the field stops showing that it waits.</summary>
    internal void OnCheckUnanswered() => SetSpinner(false);

    private void SetValidityIndicator(bool isActive, bool isValid)
    {
        if (validityIndicator is null)
        {
            return;
        }

        validityIndicator.SceneObject.SetActive(isActive);
        validityIndicator.Color = isValid ? ColorDefines.Header2Color : ColorDefines.Warning60Color;
    }

    private void SetSpinner(bool shown) => spinner?.SceneObject.SetActive(shown);
}
