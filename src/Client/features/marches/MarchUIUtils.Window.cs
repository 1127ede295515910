using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Framework.Loading;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Loading;
using Zorvikar.Client.Ui.Widgets.Extensions;

namespace Zorvikar.Client.Features.Marches;

using City = Zorvikar.Client.Data.Model.Cities.City;

public static partial class MarchUIUtils
{
    public const string AttackCityHeader = "march_header_attack_city";
    public const string AttackTargetHeader = "march_header_attack_target";
    public const string TimeDescription = "march_stat_time_description";

    /// <summary>
    /// Prepares the pooled march window for a staging march: the origin page while the player must still choose
    /// where the march leaves from, otherwise the intent's page, each behind a loader that waits for the destination.
    /// </summary>
    public static ContentWindow? SetupMarchWindow(StagingMarch stagingMarch, bool pushOrigin)
    {
        if (WindowFactory.Instance?.GetMarchWindow() is not { window: { } window, contentPanel: MarchPanel panel } || panel.originState is not { } origin)
        {
            return null;
        }

        panel.RememberSetUp(stagingMarch);
        List<City> cities = SharedMarchUtils.GetDeployableCities(stagingMarch);
        if (cities.Count == 1)
        {
            origin.SetStagingMarch(stagingMarch);
            stagingMarch.SetOrigin(cities[0]);
        }
        else if (stagingMarch.GetOrigin() == null)
        {
            // A fresh loader for this march: the previous opening's would rebuild the page for its own march.
            panel.SetContentLoader(Loader(window, stagingMarch, origin));
            ShowFirstPage(panel, origin, stagingMarch, null);
            return window;
        }
        else
        {
            origin.SetStagingMarch(stagingMarch);
        }

        MarchPanelState page = PageFor(panel, stagingMarch) ?? origin;
        panel.SetContentLoader(Loader(window, stagingMarch, page));
        ShowFirstPage(panel, page, stagingMarch, pushOrigin ? origin : null);
        return window;
    }

    /// <summary>Builds the first page again once the destination is known, for the target the march has now.</summary>
    public static void SetupMarchPanelInternal(ContentWindow? contentWindow, StagingMarch? stagingMarch)
    {
        if (contentWindow?.GetContentPanel<MarchPanel>() is not { originState: { } origin } panel || stagingMarch == null)
        {
            return;
        }

        Player? player = Player.GetCurrentPlayer();
        if (player?.GetCities().Count == 1)
        {
            origin.SetStagingMarch(stagingMarch);
            stagingMarch.SetOrigin(player.GetHome());
        }
        else if (stagingMarch.GetOrigin() == null)
        {
            ShowFirstPage(panel, origin, stagingMarch, null);
            return;
        }
        else
        {
            origin.SetStagingMarch(stagingMarch);
        }

        ShowFirstPage(panel, PageFor(panel, stagingMarch) ?? origin, stagingMarch, null);
    }

    /// <summary>The header of an attack page: the city's cell, the location's name or the node's cell.</summary>
    public static string GetAttackMarchHeaderText(IRealmLocation realmLocation)
    {
        string coordinates = TextUtils.FormatCoordinates(realmLocation.GetX(), realmLocation.GetY());
        return realmLocation.GetLocationType() switch
        {
            RealmLocationType.City => StringUtils.SafeFormat(Text(AttackCityHeader), coordinates),
            RealmLocationType.Location when realmLocation is Location location =>
                StringUtils.SafeFormat(Text(AttackTargetHeader), LanguageContext.GetServerLanguageEntry(location.Name) ?? location.Name ?? string.Empty),
            _ => StringUtils.SafeFormat(Text(AttackTargetHeader), coordinates),
        };
    }

    /// <summary>A duration label in its plain look: the duration alone, neutral, with the time description.</summary>
    public static void DefaultMarchDurationLayout(MarchStatComponent timeLabel, string marchDuration)
    {
        timeLabel.SetLabelText(marchDuration);
        timeLabel.SetTargetLabelActive(false);
        timeLabel.SetTargetPositivity(PositivityType.Neutral);
        timeLabel.SetLitePanelDescription(Text(TimeDescription), string.Empty, PositivityType.Neutral);
    }

    /// <summary>Shows the label's target part with the text, or hides it without one.</summary>
    public static void SetTargetLabelText(MarchStatComponent component, string? text)
    {
        if (text != null)
        {
            component.SetTargetLabelText(text);
        }

        component.SetTargetLabelActive(text != null);
    }

    private static MarchPanelState? PageFor(MarchPanel panel, StagingMarch stagingMarch)
    {
        MarchPanelState? page = panel.GetPanelState(stagingMarch.intent);
        if (page != null)
        {
            stagingMarch.CreateMarch();
        }

        return page;
    }

    private static IContentLoader Loader(ContentWindow window, StagingMarch stagingMarch, MarchPanelState page) =>
        new MultipleContentLoader(false, new DestinationContentLoader(window, stagingMarch, SetupMarchPanelInternal, stagingMarch.realmUid), new PanelStateContentLoader(page));

    private static void ShowFirstPage(MarchPanel panel, MarchPanelState page, StagingMarch stagingMarch, MarchPanelState? beneath)
    {
        page.Init(panel.Context);
        page.SetStagingMarch(stagingMarch);
        panel.ClearState(false);
        if (beneath != null)
        {
            panel.PushState(beneath);
        }

        panel.SetNewState(page, false);
    }
}
