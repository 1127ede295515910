/*
 * Hands the bookmark window to the inherited ToggleRealmWindow, together with the steps that open
 * it for the realm the map is viewing.
 */
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Contracts.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Hud.Widgets.Buttons;

/// <summary>The bookmarks of the realm being viewed, or back when they are on top.</summary>
public class HudBookmarkButton : HudMapButton
{
    public static readonly Blueprint<HudBookmarkButton> Blueprint = HudButtonBlueprints.Create<HudBookmarkButton>("Bookmark Button", "Marks");

    public override void OnClick() =>
        ToggleRealmWindow(WindowFactory.Instance?.GetBookmarkWindow(), true, static (window, map) =>
        {
            (window.GetContentPanel() as IRealmContent)?.Init(map.GetViewingRealm(), map.GetViewingRealmSubtype());
            // Comes after Init, so the popup appears with the viewed realm's bookmarks. The lambda
            // is static and works only on the window and map passed to it.
            ActivityManager.Show(window, PanelType.Popup, true);
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonPrimary();
        });
}
