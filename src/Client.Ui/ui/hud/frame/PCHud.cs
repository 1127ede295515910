using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Ui.Contracts.Chat;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>The desktop layout of the heads-up display: the chat menu shows with every view, the chat input always.</summary>
public partial class PCHud : BaseHud
{
    /// <summary>The always-present chat input.</summary>
    public IHudChatInput? channelInputPanel;

    /// <summary>The live HUD when it is the desktop layout.</summary>
    public static PCHud? PCInstance => Instance as PCHud;

    /// <summary>Makes the header bar and the sidebar's column, then hides what a running tutorial asks.</summary>
    public void Display()
    {
        SpawnHeaderBar(destroyExisting: false);
        FrontLeftHUDMenu?.SpawnPlayerIcon();
        sideBarContainer?.SpawnSideBar();
        AdjustHudForTutorial();
    }

    public override void HideHUD() => hudHidden = true;

    public override void ShowHUD() => hudHidden = false;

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

    public override void SetOngoingTutorialHud(string tutorialSubtype) => HudTutorialLayout.ApplyOngoing(this, tutorialSubtype);

    public override void SetOffRailsTutorialHud(string? nextTutorialSubtype) => HudTutorialLayout.ApplyOffRails(this, nextTutorialSubtype);

    public override void SetHudStateTutorial()
    {
        base.SetHudStateTutorial();
        HideAllMenus();
    }

    /// <summary>Prepares the chat input with the global asset trackers and switches it on.</summary>
    public void ActivateChatInput() => channelInputPanel?.Activate();

    protected override void Start()
    {
        base.Start();
        ActivateChatInput();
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
