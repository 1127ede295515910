/*
 * Holds one requirement and drives a label and a Go button from it. SetRequirement stores the
 * mold, and the button's visibility and the label's alignment both follow ShowsGoButton, while
 * GetRequirementLine picks a localized template by the requirement's subtype. A click is answered
 * from the stored mold at that moment, so SetRequirement has to come first for the button to lead
 * anywhere. The two static methods work on any requirement without needing an instance.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Tutorial;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>One line naming what locked content still needs, with a Go button for the needs the player can act on.</summary>
public partial class MissingRequirementSimpleComponent : Component
{
    public Label? requirementText { get; set; }

    public Button? requirementButton { get; set; }

    public Label? requirementButtonText { get; set; }

    public RequirementMold? mold { get; protected set; }

    protected override void Start()
    {
        // Registered once in Start, not per requirement: the handler reads mold when clicked, so
        // setting another requirement later needs no new listener.
        requirementButton?.OnClick.AddListener(HandleButtonClick);
        if (requirementButtonText is not null)
        {
            requirementButtonText.Text = LanguageContext.GetScriptLanguageEntry("go_button_text", null) ?? string.Empty;
        }
    }

    public virtual void SetRequirement(RequirementMold requirement)
    {
        mold = requirement;
        ApplyButtonRule();
        if (requirementText is not null)
        {
            // The text keeps to the left when it shares the line with the button, and is centred
            // when it stands alone.
            requirementText.Alignment = ShowsGoButton(requirement) ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter;
        }

        SetLabel(requirementText, GetRequirementLine(requirement));
        ApplyButtonRule();
    }

    public RequirementMold? GetRequirementMold() => mold;

    /// <summary>Takes the player to what the stored requirement needs; the kinds without a way there do nothing.</summary>
    public virtual void HandleButtonClick()
    {
        // With no mold stored the switch value is null, which matches no case, so the click does
        // nothing. A subtype added to ShowsGoButton needs a case here too, or its button would
        // show and lead nowhere.
        switch (mold?.subtype)
        {
            case "structure":
                OnGoToStrutureClicked();
                break;
            case "research":
                WindowFactory.Instance?.GetEntry<IRequirementGuides>()?.GuideToResearch(mold.target_subtype, mold.level);
                break;
            case "player":
                OnPlayerRequirementClick();
                break;
        }
    }

    /// <summary>The single line of a requirement: its name with the level or quantity it needs, by kind.</summary>
    public static string GetRequirementLine(RequirementMold requirement)
    {
        // The subtype picks both the template and the number: a "counter" passes its quantity,
        // while "structure", "research" and other subtypes without an arm of their own pass their
        // level. "carrier_race" is a fixed sentence that uses neither name nor number.
        string? name = RequirementUtils.GetName(requirement);
        return requirement.subtype switch
        {
            "player" => StringUtils.SafeFormat(Script("complete_to_unlock_text"), name),
            "counter" => StringUtils.SafeFormat(Script("quantity_requirements_text"), name, SharedTextUtils.ToString(requirement.quantity)),
            "carrier_race" => Script("no_zuvoravs_owned_text") ?? string.Empty,
            _ => StringUtils.SafeFormat(Script("level_up_requirements_text"), name, SharedTextUtils.ToString(requirement.level)),
        };
    }

    /// <summary>Whether the player can be taken to what the requirement needs: structures, research, and reachable expedition missions.</summary>
    public static bool ShowsGoButton(RequirementMold requirement)
    {
        switch (requirement.subtype)
        {
            case "structure":
            case "research":
                return true;
            case "player":
                // A missing target, or one that doesn't match the battle mission pattern, gives no
                // button, since the chapter to check is read out of that string.
                if (requirement.target_subtype is not { } target || !MissingRequirementDescriptions.BattleMissionRequirementPattern().IsMatch(target))
                {
                    return false;
                }

                // Regex.Split puts captured groups between the pieces around a match, so one match
                // with two groups gives four parts: the text before, both groups, the text after.
                // parts[1] is then the first group, used as the chapter key. The length check
                // guards that index, and without a current player or a matching chapter the answer
                // is false.
                string[] parts = MissingRequirementDescriptions.BattleMissionRequirementPattern().Split(target);
                return parts.Length >= 4 && Player.GetCurrentPlayer()?.GetBattleChapter(parts[1]) is { } chapter && chapter.ValidateRequirements();
            default:
                return false;
        }
    }

    protected static void SetLabel(Label? label, string? text)
    {
        if (label is not null)
        {
            label.Text = text ?? string.Empty;
        }
    }

    /// <summary>
    /// Visibility is worked out from mold, so the button is hidden while none is set; call this
    /// again after changing mold.
    /// </summary>
    protected void ApplyButtonRule() => requirementButton?.SceneObject.SetActive(mold is not null && ShowsGoButton(mold));

    private static string? Script(string key) => LanguageContext.GetScriptLanguageEntry(key, null);
}
