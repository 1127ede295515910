using Zorvikar.Client.Ui.Presentation.Units;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Contracts.WorldMap;

/// <summary>The troops of one unit type as an overview of troops shows them: the type's name, how many, their share and a tile per unit.</summary>
public interface IUnitCategoryView
{
    SceneObject SceneObject { get; }

    /// <summary>Shows the troops, <paramref name="percentage"/> being their share of all in percent.</summary>
    void Init(IPanelContext? panelContext, TypedUnits shown, float percentage);
}
