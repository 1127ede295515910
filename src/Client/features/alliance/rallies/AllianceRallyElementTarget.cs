/*
 * Works out how a rally's target is named, described and located. Once the rally has a march, the
 * march's destination decides; before that, the situation room's target type and name do.
 * GetDestinationLabel and GetLocationDescription follow that same split and are static, so they
 * need no row. Both rely on Location to find the mold of a subtype, and city owners are read from
 * the realm cache.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Rallies;

/// <summary>What the rally goes against: its name, a line about it (the city's owner or the location's level) and its cell.</summary>
public sealed class AllianceRallyElementTarget : ZorvikContentSubComponent
{
    public const string levelParameterLair = "rally_level_parameter_lair_label";
    public const string LocationTarget = "location";
    public const string MarchTarget = "march";

    /// <summary>
    /// Destinations described by their city's owner. The empty entry catches a march without a
    /// subtype, because a null subtype is turned into an empty string before the lookup.
    /// </summary>
    private static readonly string[] CityDestinations = [string.Empty, "home", "outpost"];

    public Label? targetNameText { get; set; }

    public Label? targetDetailText { get; set; }

    public Label? targetCoordsText { get; set; }

    public Button? coordsButton { get; set; }

    public Rally? rally { get; private set; }

    public void Init(IPanelContext? panelContext, Rally shown)
    {
        SetContext(panelContext);
        rally = shown;
        targetNameText!.Text = GetDestinationLabel(shown);
        targetDetailText!.Text = GetLocationDescription(shown);
        targetCoordsText!.Text = RallyParts.Coords(shown.GetTargetDestinationX(), shown.GetTargetDestinationY());
        coordsButton?.OnClick.RemoveAllListeners();
        coordsButton?.OnClick.AddListener(OnCoordsClick);
    }

    public void OnCoordsClick()
    {
        if (rally == null)
        {
            return;
        }

        RallyParts.GoTo(rally.GetRealmUid(), rally.GetTargetDestinationX(), rally.GetTargetDestinationY());
    }

    public static string GetDestinationLabel(Rally rally)
    {
        ArgumentNullException.ThrowIfNull(rally);
        // The march goes first: the room is consulted only while there is no march.
        if (rally.GetMarch() is { } march)
        {
            if (string.IsNullOrEmpty(march.DestinationSubtype))
            {
                return march.DestinationName ?? string.Empty;
            }

            // A subtype without a mold falls back to the name the march carries, as a missing
            // subtype does.
            if (Location(march.DestinationSubtype) is not { } destination)
            {
                return march.DestinationName ?? string.Empty;
            }

            // Landmarks share one generic label here instead of their own names.
            return SharedLandmarkUtils.IsLocationLandmark(march.DestinationSubtype) ? Script(AllianceRallyDefines.LandmarkText, "Landmark") : ServerName(destination);
        }

        var room = rally.GetSituationRoom();
        if (room?.RallyTargetType == LocationTarget)
        {
            if (Location(room.RallyTargetName) is { } location)
            {
                return ServerName(location);
            }

            LogUtils.LogError("Failed to find LocationMold for target [rallyTargetName=" + room.RallyTargetName + "]");
            return string.Empty;
        }

        // Any target type other than location has its target name treated as a player's name.
        return Player.GetDisplayName(room?.RallyTargetName) ?? string.Empty;
    }

    public static string GetLocationDescription(Rally rally)
    {
        ArgumentNullException.ThrowIfNull(rally);
        if (rally.GetMarch() is { } march)
        {
            // Checked before the mold lookup, so "home" and "outpost" lead to the owner's name and
            // never to a level.
            if (CityDestinations.Contains(march.DestinationSubtype ?? string.Empty))
            {
                return CityOwnerAt(rally);
            }

            return Location(march.DestinationSubtype) is { } destination ? Describe(destination, march.DestinationSubtype) : string.Empty;
        }

        var room = rally.GetSituationRoom();
        // A location without a mold reads as a landmark here, whereas a march to an unknown
        // subtype gets an empty line. A null room has a null type and so takes the last arm, the
        // city's owner.
        return room?.RallyTargetType switch
        {
            LocationTarget => Location(room.RallyTargetName) is { } location ? Describe(location, room.RallyTargetName) : Script(AllianceRallyDefines.LandmarkText, "Landmark"),
            MarchTarget => string.Empty,
            _ => CityOwnerAt(rally),
        };
    }

    /// <summary>
    /// The subtype decides between the landmark text and the level: a location of level 12 that is
    /// no landmark reads "Level 12" in the English wording.
    /// </summary>
    private static string Describe(LocationMold location, string? subtype) =>
        SharedLandmarkUtils.IsLocationLandmark(subtype)
            ? Script(AllianceRallyDefines.LandmarkText, "Landmark")
            : StringUtils.SafeFormat(Script(levelParameterLair, "Level {0}"), location.level);

    /// <summary>
    /// Each step may come back null, so the owner appears only if the realm cache holds a city at
    /// the target cell when the row is filled; otherwise the text is empty.
    /// </summary>
    private static string CityOwnerAt(Rally rally)
    {
        int x = rally.GetTargetDestinationX();
        int y = rally.GetTargetDestinationY();
        return SharedWorldMapUtils.GetRealmCache(rally.GetRealmUid())?.GetGridDataFromTile(x, y)?.GetRealmCityAt(x, y) is { } city
            ? city.city.GetDisplayName() ?? string.Empty
            : string.Empty;
    }

    /// <summary>
    /// Null stands for an empty subtype, a missing mold manager and an unknown mold alike, and
    /// callers choose their own fallback.
    /// </summary>
    private static LocationMold? Location(string? subtype) => string.IsNullOrEmpty(subtype) ? null : MoldManager.Get()?.GetMold<LocationMold>(subtype);

    private static string ServerName(LocationMold location) => LanguageContext.GetServerLanguageEntry(location.GetName()) ?? location.GetName() ?? string.Empty;

    private static string Script(string key, string fallback) => RallyParts.Text(key, fallback);
}
