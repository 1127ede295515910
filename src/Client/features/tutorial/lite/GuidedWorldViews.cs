/*
 * Answers each view or select request with a new action that is started at once and not kept here,
 * so the action itself carries the request on.
 */
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Ui.Contracts.Tutorial;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>The world map views the HUD starts, each a guided action of the player.</summary>
public sealed class GuidedWorldViews : IWorldViews
{
    public void ViewLocation(long realmUid, int x, int y, bool snap)
    {
        var view = new ViewWorldLocationLiteAction(realmUid, x, y, snap);
        // Selection has to be off before the start; SelectLocation leaves this call out and passes
        // false for snap.
        view.DisableSelection();
        view.Start();
    }

    public void SelectLocation(long realmUid, int x, int y) => new ViewWorldLocationLiteAction(realmUid, x, y, false).Start();

    public void ViewMarch(March march) => new ViewMarchLiteAction(march, false, false, false).Start();

    public void SelectMarch(March march) => new ViewMarchLiteAction(march, false, true, true).Start();
}
