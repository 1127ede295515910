using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Hud.Widgets.Objectives;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud;

/// <summary>The frame's menus and how each view lays them out.</summary>
public partial class BaseHud
{
    /// <summary>The scene nodes the tutorial layouts switched off; <see cref="ResetHud"/> switches them on again.</summary>
    public readonly List<SceneObject> hiddenTutorialElements = [];

    public HudFrontRightMenu? frontRightMenu;
    public HudFrontLeftMenu? frontLeftMenu;
    public HudBehindRightMenu? behindRightMenu;
    public HudBehindLeftMenu? behindLeftMenu;
    public HudFrontBottomMenu? frontBottomMenu;

    /// <summary>The layer below the main menu: action panels, toasts, the resource collect panel.</summary>
    public SceneObject? behindMainMenuTransform;

    /// <summary>Raised with the state each time a display state is applied.</summary>
    public event HudStateChangedEvent? OnHudStateChanged;

    /// <summary>The last display state applied.</summary>
    public HudState lastDisplayState => DisplayState;

    public virtual HudFrontRightMenu? FrontRightHUDMenu => frontRightMenu;

    public virtual HudFrontLeftMenu? FrontLeftHUDMenu => frontLeftMenu;

    public virtual HudBehindRightMenu? BehindRightHUDMenu => behindRightMenu;

    public virtual HudBehindLeftMenu? BehindLeftHUDMenu => behindLeftMenu;

    public virtual HudFrontBottomMenu? FrontBottomHudMenu => frontBottomMenu;

    /// <summary>The front-left menu's alliance button; none without the menu.</summary>
    public HudAllianceButton? AllianceButton => FrontLeftHUDMenu?.allianceButton;

    /// <summary>The front-right menu's objectives widget; none without the menu.</summary>
    public HudQuestContainer? QuestContainer => FrontRightHUDMenu?.questContainer;

    /// <summary>The front-left menu's player icon while it lives.</summary>
    public Widgets.PlayerWidgets.HudPlayerIcon? GetPlayerIconAndName() =>
        FrontLeftHUDMenu?.hudPlayerIconInstance is { } icon && EngineObject.IsAlive(icon) ? icon : null;

    /// <summary>The behind-right menu's build button; none without the menu.</summary>
    public HudBuildButton? BuildButton => BehindRightHUDMenu?.buildButton;

    /// <summary>Lays the frame out for the view; <paramref name="realm"/> matters only for the region view.</summary>
    public void SetHudDisplayState(HudState state, Realm? realm)
    {
        switch (state)
        {
            case HudState.PlayerBase:
                SetHudStateBase();
                break;
            case HudState.WorldMap:
                SetHudStateWorldMap();
                break;
            case HudState.RegionView:
                SetHudStateRegionView(realm);
                break;
            case HudState.Tutorial:
                SetHudStateTutorial();
                break;
        }

        DisplayState = state;
        DisplayRealm = realm;
        AdjustHudForTutorial();
        OnHudStateChanged?.Invoke(state);
    }

    /// <summary>
    /// Takes the tutorial look off for the view state it was put on over. The look hid the chat menu, which the phone
    /// layout's views never show again by themselves: it comes back with the view, unless the tutorial layouts hide it.
    /// </summary>
    public void LeaveTutorialLook(HudState previous)
    {
        if (DisplayState == HudState.Tutorial && previous != HudState.Tutorial)
        {
            FrontBottomHudMenu?.Display();
        }

        SetHudDisplayState(previous);
    }

    public virtual void SetHudStateBase()
    {
        BehindLeftHUDMenu?.Display();
        BehindRightHUDMenu?.Display();
        FrontLeftHUDMenu?.Display();
        FrontRightHUDMenu?.Display();
        toastPanel?.SceneObject.SetActive(true);
        CollapseSidebar();
    }

    public virtual void SetHudStateRegionView(Realm? realm) => SetHudStateBase();

    public virtual void SetHudStateWorldMap() => SetHudStateBase();

    public virtual void SetHudStateTutorial()
    {
        behindMainMenuTransform?.SetActive(true);
        BehindLeftHUDMenu?.Hide();
        BehindRightHUDMenu?.Hide();
        FrontLeftHUDMenu?.Hide();
        FrontRightHUDMenu?.Hide();
        toastPanel?.SceneObject.SetActive(false);
    }

    /// <summary>Switches the sidebars on or off; the frame itself changes nothing.</summary>
    public virtual void SetHudSidebarsActive(bool isActive)
    {
    }

    /// <summary>Hides the five menus and switches the header bar off, as the tutorial view asks of the layouts.</summary>
    protected void HideAllMenus()
    {
        FrontRightHUDMenu?.Hide();
        FrontLeftHUDMenu?.Hide();
        FrontBottomHudMenu?.Hide();
        BehindRightHUDMenu?.Hide();
        BehindLeftHUDMenu?.Hide();
        SetHeaderBarActive(false);
    }

    /// <summary>Nothing while the tutorial display state holds; otherwise shows the front-left menu.</summary>
    public void CollapseSidebar()
    {
        if (DisplayState == HudState.Tutorial)
        {
            return;
        }

        FrontLeftHUDMenu?.Display();
        CollapseExpandedSidebar();
    }

    public void CloseSideBar() => CollapseSidebar();

    /// <summary>Shows again every element the tutorial layouts hid.</summary>
    public void ResetHud()
    {
        foreach (SceneObject element in hiddenTutorialElements)
        {
            if (!element.IsDestroyed)
            {
                element.SetActive(true);
            }
        }

        hiddenTutorialElements.Clear();
    }

    /// <summary>The element a hide state names, or none.</summary>
    public IHudElement? GetHudElement(HudHideState state) => state switch
    {
        HudHideState.BottomLeftButtons or HudHideState.SidebarLeft or HudHideState.Profile => FrontLeftHUDMenu,
        HudHideState.BottomRightButtons or HudHideState.SidebarRight or HudHideState.HomeBar => FrontRightHUDMenu,
        HudHideState.Chat => FrontBottomHudMenu?.chatContainer,
        HudHideState.HeaderBar => HeaderBarInstance,
        _ => null,
    };

    /// <summary>Layouts hide elements for a running tutorial; the frame itself hides nothing.</summary>
    public virtual void SetOngoingTutorialHud(string tutorialSubtype)
    {
    }

    /// <summary>Layouts hide elements between first-time tutorials; the frame itself hides nothing.</summary>
    public virtual void SetOffRailsTutorialHud(string? nextTutorialSubtype)
    {
    }

    protected void AdjustHudForTutorial()
    {
        if (CurrentTutorial.Get() is not { } tutorials)
        {
            return;
        }

        if (tutorials.IsOffRails())
        {
            SetOffRailsTutorialHud(tutorials.NextFTUETutorialSubtype);
        }
        else if (tutorials.ActiveTutorialSubtype is { } active)
        {
            SetOngoingTutorialHud(active);
        }
        else
        {
            ResetHud();
        }
    }
}
