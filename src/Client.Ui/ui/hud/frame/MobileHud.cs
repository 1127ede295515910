using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>
/// The phone layout of the heads-up display. Its main-menu layers sit above the safe area's bottom margin, and two side
/// borders cover the side margins while a window is open. The chat menu shows only when the frame displays all five menus.
/// </summary>
public partial class MobileHud : BaseHud
{
    /// <summary>The layer in front of the main menu.</summary>
    public SceneObject? inFrontMainMenuTransform;

    public RectTransform? leftBorder;
    public RectTransform? rightBorder;

    /// <summary>The live HUD when it is the phone layout.</summary>
    public static MobileHud? MobileInstance => Instance as MobileHud;

    /// <summary>Makes the header bar afresh and the sidebar's column, then hides what a running tutorial asks.</summary>
    public void Display()
    {
        SpawnHeaderBar(destroyExisting: true);
        FrontLeftHUDMenu?.SpawnPlayerIcon();
        sideBarContainer?.SpawnSideBar();
        AdjustHudForTutorial();
    }

    public override void HideHUD() => hudHidden = true;

    public override void ShowHUD() => hudHidden = false;

    public override void SetHudStateBase()
    {
        base.SetHudStateBase();
        DisplayFourMenus();
    }

    public override void SetHudStateWorldMap()
    {
        base.SetHudStateWorldMap();
        DisplayFourMenus();
    }

    public override void SetHudStateRegionView(Realm? realm)
    {
        base.SetHudStateRegionView(realm);
        DisplayFourMenus();
    }

    public override void SetOngoingTutorialHud(string tutorialSubtype) => HudTutorialLayout.ApplyOngoing(this, tutorialSubtype);

    public override void SetOffRailsTutorialHud(string? nextTutorialSubtype) => HudTutorialLayout.ApplyOffRails(this, nextTutorialSubtype);

    public override void SetHudStateTutorial()
    {
        base.SetHudStateTutorial();
        HideAllMenus();
    }

    /// <summary>The front-left menu hides either way; the front-right menu follows <paramref name="isActive"/>.</summary>
    public override void SetHudSidebarsActive(bool isActive)
    {
        FrontLeftHUDMenu?.Hide();
        if (isActive)
        {
            FrontRightHUDMenu?.Display();
        }
        else
        {
            FrontRightHUDMenu?.Hide();
        }
    }

    protected override void Start()
    {
        base.Start();
        MobileCanvasAdjuster.OnCanvasAdjusterInit(adjuster => adjuster.ApplyOffsetsForHud(MobileInstance));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        MobileCanvasAdjuster.RemoveBorders();
    }

    private void DisplayFourMenus()
    {
        FrontRightHUDMenu?.Display();
        FrontLeftHUDMenu?.Display();
        BehindRightHUDMenu?.Display();
        BehindLeftHUDMenu?.Display();
        SetHeaderBarActive(true);
    }
}
