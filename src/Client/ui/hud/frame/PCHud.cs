using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Features.Tutorial;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>The desktop layout of the heads-up display: the chat menu shows with every view.</summary>
public partial class PCHud : BaseHud
{
    /// <summary>The live HUD when it is the desktop layout.</summary>
    public static PCHud? PCInstance => Instance as PCHud;

    /// <summary>Makes the header bar and the sidebar's column, then hides what a running tutorial asks.</summary>
    public void Display()
    {
        SpawnHeaderBar(destroyExisting: false);
        sideBarContainer?.SpawnSideBar();
        AdjustHudForTutorial();
    }

    public override void SetHudStateBase()
    {
        base.SetHudStateBase();
        DisplayFiveMenus();
    }

    public override void SetHudStateWorldMap()
    {
        base.SetHudStateWorldMap();
        DisplayFiveMenus();
    }

    public override void SetHudStateRegionView(Realm? realm)
    {
        base.SetHudStateRegionView(realm);
        DisplayFiveMenus();
    }

    public override void SetOngoingTutorialHud(ClientTutorial tutorial) => HudTutorialLayout.ApplyOngoing(this, tutorial);

    public override void SetHudStateTutorial()
    {
        base.SetHudStateTutorial();
        HideAllMenus();
    }

    private void DisplayFiveMenus()
    {
        FrontRightHUDMenu?.Display();
        FrontLeftHUDMenu?.Display();
        FrontBottomHudMenu?.Display();
        BehindRightHUDMenu?.Display();
        BehindLeftHUDMenu?.Display();
        SetHeaderBarActive(true);
    }
}
