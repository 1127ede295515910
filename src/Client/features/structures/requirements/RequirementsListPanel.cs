using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Ui.Contracts.Structures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Structures;

/// <summary>A window of the requirements still missing for an action, one row each, in the documents' order.</summary>
public sealed partial class RequirementsListPanel : ZorvikContentPanel, IRequirementsListContent
{
    public const string missingRequirementsHeader = "missing_requirements_header";

    private readonly List<MissingRequirementComponent> requirementComponents = [];

    public Blueprint<MissingRequirementComponent>? requirementComponentBlueprint { get; set; }

    public Transform? requirementsTransform { get; set; }

    /// <summary>The requirements last given, met ones among them.</summary>
    public RequirementMold?[]? requirements { get; private set; }

    public IReadOnlyList<MissingRequirementComponent> RequirementComponents => requirementComponents;

    /// <summary>Replaces the list: a row for each requirement the current player's home does not meet.</summary>
    public void Init(RequirementMold?[]? given)
    {
        requirements = given;
        for (int i = requirementComponents.Count - 1; i >= 0; i--)
        {
            if (IsAlive(requirementComponents[i]))
            {
                Destroy(requirementComponents[i].SceneObject);
            }
        }

        requirementComponents.Clear();
        if (given == null || requirementComponentBlueprint == null || requirementsTransform == null)
        {
            return;
        }

        foreach (RequirementMold? requirement in given)
        {
            if (requirement == null || requirement.CheckRequirementMet(Player.GetCurrentPlayer(), Player.GetCurrentHome()))
            {
                continue;
            }

            MissingRequirementComponent row = requirementComponentBlueprint.Instantiate(requirementsTransform.SceneObject);
            row.SceneObject.SetActive(true);
            row.SetRequirement(requirement);
            requirementComponents.Add(row);
        }
    }

    // An empty text leaves the header as it stands rather than blanking it.
    public override void SetHeader()
    {
        string? text = LanguageContext.GetScriptLanguageEntry(missingRequirementsHeader, null);
        if (!string.IsNullOrEmpty(text))
        {
            GetWindow()?.SetHeaderText(text, true);
        }
    }
}
