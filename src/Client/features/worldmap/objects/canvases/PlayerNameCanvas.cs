using System.Globalization;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;

using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Presentation.Players;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Objects.Canvases;

/// <summary>The label over a city on the world map: its owner's level, tag and name, the city's health and the owner's beacon.</summary>
public sealed class PlayerNameCanvas : Component
{
    public const string myOutpostText = "my_outpost";

    public Canvas? canvas;
    public Label? levelText;
    public Image? healthBar;
    public RichLabel? nameText;
    public Image? beacon;

    private bool drawn;
    private EngineComponentContext? context;

    /// <summary>The city's health when the bar was last drawn.</summary>
    public int lastCityHealth { get; private set; }

    /// <summary>The beacon last asked for.</summary>
    public PlayerBeaconType Beacon { get; private set; }

    public static PlayerBeaconType GetBeaconType(bool isCurrentPlayer, PlayerAlignmentType alignment) =>
        isCurrentPlayer ? PlayerBeaconType.Home : WorldObjectLabels.BeaconOf(alignment);

    public void SetPlayer(Player player, Data.Model.Cities.City city)
    {
        if (levelText != null)
        {
            levelText.Text = player.GetHomeLevel().ToString(CultureInfo.InvariantCulture);
        }

        Player? current = Player.GetCurrentPlayer();
        bool own = current != null && current.GetUniqueId() == player.GetUniqueId();
        if (nameText != null)
        {
            nameText.Text = own ? OwnName(player) : OtherName(player);
        }

        UpdateHealthBar(city);
        if (beacon != null)
        {
            beacon.Enabled = false;
        }

        Beacon = GetBeaconType(own, current?.GetAlignmentWith(player) ?? PlayerAlignmentType.Enemy);
        if (Beacon != PlayerBeaconType.None && beacon != null)
        {
            // The label's own trackers: a city is bound while scenes swap, when no content scene's set may stand.
            context ??= EngineComponentContext.Create(this);
            SpriteResourceUtils.LoadBeaconSprite(this, Beacon, beacon, context.AssetTrackers);
        }
    }

    /// <summary>Draws the bar when the city's health changed since the last time; the first time it always draws.</summary>
    public void UpdateHealthBar(Data.Model.Cities.City city)
    {
        if (drawn && city.Health == lastCityHealth)
        {
            return;
        }

        drawn = true;
        lastCityHealth = city.Health;
        if (healthBar != null)
        {
            healthBar.FillAmount = WorldObjectLabels.HealthFill(city.Health, city.MaxHealth, city.GetDisplayHealth());
        }
    }

    // Its parts are given after the component is added, so the camera is asked for when it starts.
    protected override void Start() => CameraManager.OnManagerInit(_ => WorldObjectLabels.FaceWorldCamera(canvas));

    private static string OwnName(Player player)
    {
        string outpost = TextUtils.ColorTag(LanguageContext.GetScriptLanguageEntry(myOutpostText, myOutpostText), ColorDefines.sameAllianceTagColor);
        return player.HasAlliance() ? WorldObjectLabels.Tagged(ColorDefines.sameAllianceTagColor, player.GetAllianceTag(), outpost) : outpost;
    }

    // A player known from a realm's grid carries its alliance's uid but not always its tag: the alliance the game
    // has already fetched gives it, and without either the name stands alone rather than behind an empty tag.
    private static string OtherName(Player player)
    {
        string name = RichTextParser.Escape(player.GetDisplayName() ?? string.Empty);
        string? tag = player.HasAlliance()
            ? player.GetAllianceTag() ?? SharedAllianceUtils.GetAllianceContainer(player.GetAllianceUid())?.GetCachedAllianceWithoutLookup()?.Tag
            : null;
        return string.IsNullOrEmpty(tag) ? name : WorldObjectLabels.Tagged(PlayerUtils.GetAllianceTagColor(player.GetAllianceUid()), tag, name);
    }
}
