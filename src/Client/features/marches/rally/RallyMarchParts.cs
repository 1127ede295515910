/*
 * Supplies the create-rally page with ready-made march widgets behind interfaces, so the page
 * needs no knowledge of the concrete components. Each one is instantiated under the given parent,
 * activated by Shown and, for the time and power rows, wrapped in a FigureRow.
 */
using Zorvikar.Client.Ui.Contracts.Marches;
using Zorvikar.Client.Ui.Widgets.Extensions;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The march set-up's carrier area and figure rows, for the create-rally page.</summary>
public sealed class RallyMarchParts : IRallyMarchParts
{
    public IRallyCarrierArea MakeCarrierArea(SceneObject parent) => Shown(RallyAddCarrierContainer.Blueprint.Instantiate(parent));

    public IMarchFigureRow MakeTimeRow(SceneObject parent) => new FigureRow(Shown(MarchStatComponent.Blueprint.Instantiate(parent)), MarchLabelState.Time);

    public IMarchFigureRow MakePowerRow(SceneObject parent) => new FigureRow(Shown(MarchStatComponent.Blueprint.Instantiate(parent)), MarchLabelState.Power);

    /// <summary>
    /// Returns the part with its own type, so activation can be chained straight into a return or a
    /// constructor.
    /// </summary>
    private static T Shown<T>(T part)
        where T : Component
    {
        part.SceneObject.SetActive(true);
        return part;
    }

    // A neutral statistic: nothing to compare it with.
    private sealed class FigureRow(MarchStatComponent stat, MarchLabelState kind) : IMarchFigureRow
    {
        public SceneObject SceneObject => stat.SceneObject;

        /// <summary>
        /// Can be called again to change the figure, since it rewrites the one wrapped component
        /// instead of spawning another.
        /// </summary>
        public void Show(IPanelContext? context, string header, string value)
        {
            stat.Init(context, PositivityType.Neutral);
            stat.SetIcon(kind);
            stat.SetHeaderText(header);
            stat.SetLabelText(value);
        }
    }
}
