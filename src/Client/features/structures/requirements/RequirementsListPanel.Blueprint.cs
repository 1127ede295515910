/*
 * Builds the blueprint behind the missing-requirements list: one padded column, with the panel on
 * its root object and its rect handed over as the parent of the rows that Init instantiates.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Structures;

public sealed partial class RequirementsListPanel
{
    /// <summary>The content key the window factory makes the requirements list's panel from.</summary>
    public const string ContentKey = "RequirementsListPanel";

    /// <summary>A padded column of requirement rows.</summary>
    public static readonly Blueprint<RequirementsListPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    private static RequirementsListPanel Build(SceneObject root)
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 6f);
        RequirementsListPanel panel = root.AddComponent<RequirementsListPanel>();
        // Init makes no rows while this transform or the row blueprint below is null, so both are
        // set before the panel is returned.
        panel.requirementsTransform = rect;
        panel.requirementComponentBlueprint = MissingRequirementComponent.Blueprint;
        return panel;
    }
}
