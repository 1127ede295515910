/*
 * Shows the player's troops in one ally's city and lets the player recall them or go to the city.
 * The tab instantiates the Blueprint and calls Init, which fills the shared entry parts and starts
 * FindCity. That finds the ally in the alliance cache at once or starts a lookup and waits for a
 * player update; both ways end in Complete, which enables the location button. Until then
 * GoToOnClick does nothing. The listening field holds the event source during the wait and is
 * released on completion, on a new search and on disable.
 */
using System.Globalization;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Actions.Windows;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The player's troops in one allied city: recalled from here, and the map flown to that city.</summary>
public sealed class GarrisonDonatedComponent : GarrisonComponentBase
{
    public static readonly Blueprint<GarrisonDonatedComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Garrison Donated Entry", root =>
        Build<GarrisonDonatedComponent>(root, (entry, footer) =>
        {
            UiTheme theme = UiTheme.Default;
            entry.unitLocationName = WindowParts.Text("City Name", footer, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
            // The name stays hidden until Complete has found the city, so no empty label takes up
            // room in the footer.
            entry.unitLocationName.SceneObject.SetActive(false);
            entry.unitLocationCoords = WindowParts.Text("City Coordinates", footer, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
            entry.locationButton = FooterButton(footer, "Go To", GarrisonTexts.Text(GarrisonTexts.GoTo), ButtonSkinType.Secondary);
            entry.locationButton.Button?.OnClick.AddListener(entry.GoToOnClick);
            entry.recallUnitsButton = FooterButton(footer, "Recall", GarrisonTexts.Text(GarrisonTexts.Recall), ButtonSkinType.Negative);
            entry.recallUnitsButton.Button?.OnClick.AddListener(entry.OnRecallClick);
            // The shared button property points at the recall button, so code that knows only the
            // base class can reach it.
            entry.button = entry.recallUnitsButton;
        }));

    /// <summary>
    /// Not null only while OnPlayerUpdate is subscribed; StopListening uses it to detach from the
    /// same source.
    /// </summary>
    private PlayerEvents? listening;

    public Label? unitLocationName { get; private set; }

    public Label? unitLocationCoords { get; private set; }

    public FlexibleUIButton? recallUnitsButton { get; private set; }

    public FlexibleUIButton? locationButton { get; private set; }

    public long playerUid { get; private set; } = -1;

    public int cityPosX { get; private set; }

    public int cityPosY { get; private set; }

    public GarrisonDonatedHeaderComponent? parentComponent { get; private set; }

    public Player? targetPlayer { get; private set; }

    public MenuActionCallback? callback { get; private set; }

    public void Init(GarrisonDonatedHeaderComponent parent, StationedUnits stationedUnits)
    {
        parentComponent = parent;
        // Must come before FindCity, which may complete within the call and enable the button
        // again.
        SetLocationEnabled(false);
        playerUid = stationedUnits.PlayerUid;
        cityPosX = stationedUnits.X;
        cityPosY = stationedUnits.Y;
        ResetGrid();
        HandleAvatar(stationedUnits.NetworkPlayerIcon);
        // Needs the owner and coordinates stored above: FindCity searches by playerUid, and
        // Complete matches the city by position.
        FindCity();
        if (playerName != null)
        {
            playerName.Text = stationedUnits.GetDisplayName() ?? string.Empty;
        }

        if (unitLocationCoords != null)
        {
            // The invariant culture keeps the digits and any minus sign the same in every
            // language.
            unitLocationCoords.Text = cityPosX.ToString(CultureInfo.InvariantCulture) + ", " + cityPosY.ToString(CultureInfo.InvariantCulture);
        }

        List<Unit> units = stationedUnits.GetUnits();
        foreach (Unit unit in units)
        {
            AddListElement(unit);
        }

        SetTotal(units);
    }

    public override void OnRecallClick()
    {
        var task = new RecallStationedUnitsTask(Player.GetCurrentPlayer()?.GetHomeCity(), cityPosX, cityPosY, playerUid);
        GarrisonDonatedHeaderComponent? parent = parentComponent;
        // Subscribed before Execute so that a failure raised during the call is heard too. The
        // handler holds the parent in a local, as this entry may be destroyed by the time the
        // server answers.
        task.RequestFailedEvent += (_, _) => parent?.RedrawAfterRefusal();
        // When the task doesn't start, the entry stays, since nothing was sent that would take the
        // troops away.
        if (task.Execute())
        {
            parent?.RemoveElement(SceneObject);
        }
    }

    public void GoToOnClick()
    {
        // The ally is unknown until Complete has run, so there is nowhere to go yet.
        if (targetPlayer == null)
        {
            return;
        }

        // A journey begun by an earlier click is stopped before the new one replaces it.
        callback?.Stop();
        callback = new GoToMenuOption();
        callback.Start(targetPlayer);
        ActivityManager.Close(true);
    }

    /// <summary>
    /// A disabled entry drops its subscription, so the event source doesn't hold on to it or call
    /// it.
    /// </summary>
    protected override void OnDisable() => StopListening();

    // The ally is looked for among the alliance's cached members first; only a stranger to the cache costs a lookup.
    private void FindCity()
    {
        // Ends the wait of an earlier Init, whose owner may have been another player.
        StopListening();
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        Player? member = AllianceUtils.SearchMember(player.GetAllianceUid(), candidate => candidate.UniqueId == playerUid, null, null);
        // A cached member without cities isn't enough, because Complete takes the city's name from
        // that list; the lookup is used instead.
        if (member != null && member.GetCities().Count > 0)
        {
            Complete(member);
            return;
        }

        if (new PlayerLookupTask(playerUid).Execute())
        {
            PlayerEvents.HandlePlayerEvents(events =>
            {
                listening = events;
                // Removing the handler first does nothing when it is absent and prevents a double
                // subscription when it is present.
                events.PlayerUpdateEvent -= OnPlayerUpdate;
                events.PlayerUpdateEvent += OnPlayerUpdate;
            });
        }
    }

    private void OnPlayerUpdate(object? sender, PlayerUpdateEventArgs args)
    {
        // The event also reports other players, so only the awaited owner's update goes on.
        if (IsDestroyed || args.Player.UniqueId != playerUid)
        {
            return;
        }

        StopListening();
        Complete(args.Player);
    }

    private void Complete(Player ally)
    {
        targetPlayer = ally;
        SetLocationEnabled(true);
        // An ally may have several cities, so both coordinates must match. Without a match the
        // button is still enabled and only the name stays hidden.
        if (ally.GetCities().Find(city => city.X == cityPosX && city.Y == cityPosY) is { } city && unitLocationName != null)
        {
            unitLocationName.Text = city.GetDisplayName() ?? string.Empty;
            unitLocationName.SceneObject.SetActive(true);
        }
    }

    private void SetLocationEnabled(bool enabled) => locationButton?.SetButtonType(enabled ? ButtonType.Default : ButtonType.Disabled, false);

    private void StopListening()
    {
        if (listening != null)
        {
            listening.PlayerUpdateEvent -= OnPlayerUpdate;
            listening = null;
        }
    }
}
