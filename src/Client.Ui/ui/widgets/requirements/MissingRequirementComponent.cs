/*
 * Fills a requirement row and marks it once the requirement is met. SetRequirement stores the mold
 * and the plain name, writes both labels and ends in RefreshRequirement, which can be called again
 * later to recheck the same mold. A met requirement changes the name, border, tick and button,
 * while an unmet one only has the button rule applied again.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>A requirement row with a name, a description line, and a tick and green border once it is met.</summary>
public partial class MissingRequirementComponent : MissingRequirementSimpleComponent
{
    // The name as the requirement gives it, kept so that each refresh appends the completed mark to it only once.
    private string? requirementName;

    public const string requirementQuantityText = MissingRequirementDescriptions.RequirementQuantityText;

    public Label? requirementDetails { get; set; }

    public Image?[]? borderImages { get; set; }

    public Image? tickIcon { get; set; }

    public override void SetRequirement(RequirementMold requirement)
    {
        mold = requirement;
        ApplyButtonRule();
        // Must be set before RefreshRequirement runs, since a met requirement rebuilds its label
        // from this field.
        requirementName = GetName(requirement);
        SetLabel(requirementText, requirementName);
        SetLabel(requirementDetails, MissingRequirementDescriptions.GetRequirementDescription(requirement));
        ApplyButtonRule();
        RefreshRequirement();
    }

    public void RefreshRequirement()
    {
        // A refresh before the first SetRequirement has nothing to check and leaves the row alone.
        if (mold is null)
        {
            return;
        }

        bool met = mold.CheckRequirementMet();
        if (met)
        {
            // With the name "Farm" and the text "completed" this shows "Farm [COMPLETED]"; a
            // missing text leaves empty brackets.
            SetLabel(requirementText, requirementName + " [" + (LanguageContext.GetScriptLanguageEntry("completed_text", null) ?? string.Empty).ToUpperInvariant() + "]");
            foreach (Image? border in borderImages ?? [])
            {
                if (border is not null)
                {
                    border.Color = ColorDefines.RequirementMetBorderColor;
                }
            }

            requirementButton?.SceneObject.SetActive(false);
            if (tickIcon is not null)
            {
                tickIcon.Enabled = true;
            }
        }
        else
        {
            ApplyButtonRule();
        }
    }

    /// <summary>
    /// A "carrier_race" row gets an empty name, so its description line alone says what is missing.
    /// </summary>
    private static string? GetName(RequirementMold requirement) => requirement.subtype switch
    {
        "carrier_race" => string.Empty,
        _ => RequirementUtils.GetName(requirement),
    };
}
