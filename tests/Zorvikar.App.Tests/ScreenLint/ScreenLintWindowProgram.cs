using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.App.Tests.ScreenLint;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --lint-window KEY FILE DATA-DIR</c> under xvfb-run: the game against its local
/// server; once the city is shown, the window of the key KEY is opened as the screen lint opens it (a key followed by
/// " tab N" turns to its tab row's tab N; "HUD" opens none; "HUD build placement" starts a structure's preview from the build window; "HUD toasts" shows two toasts; "HUD side menu" opens the side menu and "HUD side menu closed" closes it again; "ResearchPanel economy" opens the research window on the economy's tree, "ResearchPanel economy topic" taps its first topic too; a key behind "in alliance " is opened for the player as the
/// leader of the data set's alliance 501, whose other leader calls a rally), and the screen is written to FILE a moment later, so that what the lint
/// finds can be looked at.
/// </summary>
public static class ScreenLintWindowProgram
{
    public const string Option = "--lint-window";

    /// <summary>The KEY that opens no window: the HUD over the city alone.</summary>
    public const string Hud = "HUD";

    private const float ShotAfterSeconds = 1.5f;

    private static ContentWindow? opened;
    private static Lookup lookup;
    private static int framesSinceOpened;

    private const string InAlliance = "in alliance ";

    public static int Run(string[] args) => EditGridProgram.RunKind(Option, args, TryShow, ShotAfterSeconds, 6000,
        args.Length > 1 && args[1].StartsWith(InAlliance, StringComparison.Ordinal) ? ScreenLintTests.JoinAllianceWithARally : ScreenLintTests.EarnBattlePassTiers);

    private static bool TryShow(string kind)
    {
        kind = kind.StartsWith(InAlliance, StringComparison.Ordinal) ? kind[InAlliance.Length..] : kind;
        if (!EditGridProgram.CityShown() || WindowFactory.Instance is not { } factory)
        {
            return false;
        }

        if (kind == Hud)
        {
            return true;
        }

        // The side menu open, or opened and closed again, by the HUD's menu button.
        if (kind is SideMenu or SideMenuClosed)
        {
            return ToggleSideMenu(kind == SideMenuClosed);
        }

        if (kind == BuildPlacement)
        {
            return PlaceBuild();
        }

        if (kind == HudToasts && ToastAreaPanel.GetPanel() is { } toasts)
        {
            toasts.AddNewSimpleToast("Training complete", null);
            toasts.AddNewSimpleToast("Research complete", null);
            return true;
        }

        // The member and rally windows are opened on another member of the alliance and on its rally, looked up first.
        if (lookup == Lookup.NotAsked)
        {
            lookup = Lookup.Asked;
            ScreenLintTests.LookUpOtherMember(() => ScreenLintTests.LookUpRally(() => lookup = Lookup.Answered));
        }

        if (lookup != Lookup.Answered)
        {
            return false;
        }

        string[] parts = kind is ResearchEconomy or ResearchEconomyTopic ? ["ResearchPanel", "economy"] : kind.Split(" tab ");
        if (opened == null)
        {
            WindowRow row = WindowFactory.Rows.First(r => r.Content == parts[0]);
            opened = ScreenLintTests.Open(factory, row);
            return parts.Length == 1;
        }

        // The tab row is filled once the window has been shown a moment.
        if (++framesSinceOpened < 30)
        {
            return false;
        }

        if (kind is ResearchEconomy or ResearchEconomyTopic)
        {
            if (framesSinceOpened == 30)
            {
                opened.SceneObject.GetComponentInChildren<Zorvikar.Client.Features.Structures.ResearchCategoriesOverview>()?.economyTreeDialComponent?.categoryButton?.Press();
                return kind == ResearchEconomy;
            }

            // The tree's first topic, tapped once the tree has been shown a moment.
            if (framesSinceOpened < 60)
            {
                return false;
            }

            opened.SceneObject.GetComponentInChildren<Zorvikar.Client.Features.Structures.ResearchTreeNodeComponent>()?.nodeButton?.Press();
            return true;
        }

        var rows = new List<FlexibleTabContainer>();
        opened.SceneObject.GetComponentsInChildren(rows, false);
        string[] at = parts[1].Split('.');
        FlexibleTabContainer tabs = rows[at.Length > 1 ? int.Parse(at[0], System.Globalization.CultureInfo.InvariantCulture) : 0];
        tabs.GetTab(int.Parse(at[^1], System.Globalization.CultureInfo.InvariantCulture))?.GetButton()?.Press();
        return true;
    }

    /// <summary>The KEY that opens the research window and turns from its dial to the economy's tree.</summary>
    public const string ResearchEconomy = "ResearchPanel economy";

    /// <summary>The KEY that opens the economy's tree and taps its first topic.</summary>
    public const string ResearchEconomyTopic = "ResearchPanel economy topic";

    /// <summary>The KEY that shows two toasts over the HUD.</summary>
    public const string HudToasts = "HUD toasts";

    /// <summary>The KEYs that open the side menu over the HUD, and open it and close it again.</summary>
    public const string SideMenu = "HUD side menu";

    public const string SideMenuClosed = "HUD side menu closed";

    private static int sideMenuFrames;

    private static bool ToggleSideMenu(bool closeAgain)
    {
        if (Zorvikar.Client.Ui.Hud.BaseHud.Instance?.FrontRightHUDMenu?.mainMenuButton?.button is not { } button)
        {
            return false;
        }

        if (sideMenuFrames++ == 0)
        {
            button.Press();
            return !closeAgain;
        }

        // Once the menu has slid in, the second press closes it.
        if (sideMenuFrames < 60)
        {
            return false;
        }

        button.Press();
        return true;
    }

    /// <summary>The KEY that starts the first structure the build window lets the player build on the city's grid.</summary>
    public const string BuildPlacement = "HUD build placement";

    private static int buildFrames;

    // The HUD's build button, pressed again until the build window is up; once it has laid out its rows, the first
    // row that may be built; then the preview, once its confirm and cancel buttons are up.
    private static bool PlaceBuild()
    {
        if (placing)
        {
            return Zorvikar.Client.Features.City.CityTileSelectionController.Instance is { } selection && selection.IsBuildingStructure()
                && selection.GetActionPanel() is { SceneObject.ActiveInHierarchy: true };
        }

        var panel = WindowFactory.Instance?.GetBuildStructureWindow()?.GetContentPanel() as Zorvikar.Client.Features.City.Build.BuildStructurePanel;
        if (panel is not { SceneObject.ActiveInHierarchy: true })
        {
            if (buildFrames++ % 60 == 0)
            {
                Zorvikar.Client.Ui.Hud.BaseHud.Instance?.BehindRightHUDMenu?.buildButton?.button?.Press();
            }

            return false;
        }

        if (++buildFrames % 60 != 0 || panel.GetStructureComponents().FirstOrDefault(row => row.button is { Interactable: true, SceneObject.ActiveInHierarchy: true }) is not { } row)
        {
            return false;
        }

        row.button!.Press();
        placing = true;
        return false;
    }

    private static bool placing;

    private enum Lookup
    {
        NotAsked,
        Asked,
        Answered,
    }
}
