using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Contracts.WorldMap;

/// <summary>The header of a realm's territory season, over the alliance's territory page: the season's phase and the time to its next.</summary>
public interface ITerritorySeasonHeader
{
    SceneObject SceneObject { get; }

    /// <summary>Shows the season of the realm, and follows it.</summary>
    void Init(IPanelContext? panelContext, long realm);

    /// <summary>Shows the season's result after its state changed from <paramref name="previous"/> to <paramref name="current"/>.</summary>
    void UpdateStatus(TerritoryActiveResult result, TerritoryActiveState current, TerritoryActiveState previous);
}
