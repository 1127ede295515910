using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Ui.Contracts.Battle;

/// <summary>
/// The auto-win popup's content, which the mission briefing opens on a three-star mission the player can afford twice
/// or more: up to <c>max</c> runs of it at once, each at <c>cost</c> of the currency.
/// </summary>
public interface IAutoWinContent
{
    void Init(IPanelContext? context, int max, BattleChapter chapter, int missionIndex, long cost, Currency currency);
}
