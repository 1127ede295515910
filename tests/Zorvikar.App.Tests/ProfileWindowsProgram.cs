using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.Carriers.Profiles;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --profile-windows KIND FILE DATA-DIR</c> under xvfb-run: the game against its local
/// server; once the city is shown, the HUD's player icon opens the own profile, which turns to the tab KIND names
/// ("profile", "skills", "records" or "bonuses"); the screen is written to FILE a moment later.
/// </summary>
public static class ProfileWindowsProgram
{
    public const string Option = "--profile-windows";

    private const float ShotAfterSeconds = 2f;

    private static bool opened;

    public static int Run(string[] args) => EditGridProgram.RunKind(Option, args, TryShow, ShotAfterSeconds, 6000);

    private static bool TryShow(string kind)
    {
        if (!EditGridProgram.CityShown())
        {
            return false;
        }

        if (!opened)
        {
            if (BaseHud.Instance?.SceneObject.GetComponentInChildren<HudPlayerIcon>() is not { } icon)
            {
                return false;
            }

            opened = true;
            icon.OpenPlayerWindow();
            return false;
        }

        if (ActivityUtils.GetActivePanel() is not OwnProfilePanel profile)
        {
            return false;
        }

        profile.OnPlayerProfileTabClick(kind switch
        {
            "skills" => PlayerProfileTabType.Skills,
            "records" => PlayerProfileTabType.Records,
            "bonuses" => PlayerProfileTabType.VIP,
            _ => PlayerProfileTabType.Profile,
        });
        profile.tabContainer?.SetEnabledTab(profile.GetTabIndex(profile.lastTabType));
        return true;
    }
}
