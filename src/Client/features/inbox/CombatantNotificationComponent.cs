using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using static Zorvikar.Client.Features.Inbox.NotificationsUtils;

namespace Zorvikar.Client.Features.Inbox;

/// <summary>One side of a fight: who or what it was, its units, losses and power, and its own result.</summary>
public sealed partial class CombatantNotificationComponent : Component
{
    public Label? nameText;
    public Label? powerTotalText;
    public Label? powerLostText;
    public Label? unitsText;
    public Label? defetedText;
    public Label? remainingText;
    public Label? headerText;
    public Image? combatantImage;

    // How the picture of the place or structure shown was asked for; none for a player's side.
    private Action<Image?>? loadPicture;
    public Image? headerBackground;
    public Image? headerUnderline;
    public SceneObject? headerArea;
    public string victoryTextHex = "#43F494";
    public string defeteTextHex = "#F4434B";
    public string victoryBackgroundHex = "#0C3B4A";
    public string defeteBackgroundHex = "#A60A11";

    // Counts each call, so that a lookup answering after the window has moved on to another report fills nothing.
    private int shown;

    /// <summary>The side of a player: its name once the player is known, the counts at once.</summary>
    public void SetPlayer(long playerID, MarchArmy? army, CombatOutcome outcome)
    {
        int asked = ++shown;
        // Until the lookup answers, the side reads as the fight's record names it.
        if (nameText != null)
        {
            nameText.Text = PlayerText.ForRichText(Player.GetDisplayName(army?.GetByOwner(playerID)?.playerName, playerID));
        }

        if (Player.GetCurrentPlayer() is { } current && current.GetUniqueId() == playerID)
        {
            SetPlayer(current, army, outcome);
            return;
        }

        DisplayOutcome(army, outcome);
        PlayerContainer.OnPlayerLookup(playerID, player =>
        {
            if (asked == shown && IsAlive(this))
            {
                SetPlayer(player, army, outcome);
            }
        });
    }

    public void SetPlayer(Player? player, MarchArmy? army, CombatOutcome outcome)
    {
        if (player == null)
        {
            return;
        }

        loadPicture = null;
        if (nameText != null)
        {
            nameText.Text = PlayerText.ForRichText(player.GetDisplayName());
        }

        // The portrait stays hidden until it arrives; a failed request leaves the side without one.
        Picture(combatantImage, arrived => SpriteResourceUtils.LoadPlayerPortraitSprite(this, player.PlayerIcon, arrived, static _ => { }));

        DisplayOutcome(army, outcome);
    }

    /// <summary>The side of a place of the map, named by its document; without one the name and picture stay.</summary>
    public void SetLocation(string locationSubtype, MarchArmy? army, CombatOutcome outcome)
    {
        ++shown;
        if (MoldManager.Get()?.GetMold<LocationMold>(locationSubtype) is { } location)
        {
            if (nameText != null)
            {
                nameText.Text = LanguageContextOf(location.name);
            }

            loadPicture = image => Picture(image, arrived => SpriteResourceUtils.LoadLocationSmallSprite(this, location, arrived, static _ => { }));
            loadPicture(combatantImage);
        }

        DisplayOutcome(army, outcome);
    }

    /// <summary>The side of a structure, named by its document; without one the name and picture stay.</summary>
    public void SetStructure(string structureSubtype, MarchArmy? army, CombatOutcome outcome)
    {
        ++shown;
        if (MoldManager.Get()?.GetMold<StructureMold>(structureSubtype) is { } structure)
        {
            if (nameText != null)
            {
                nameText.Text = LanguageContextOf(structure.name);
            }

            loadPicture = image => Picture(image, arrived => SpriteResourceUtils.LoadSprite<StructureClient>(structure.GetDocumentSubtype(), arrived, static _ => { }, null, this));
            loadPicture(combatantImage);
        }

        DisplayOutcome(army, outcome);
    }

    /// <summary>Units, defeated, remaining, power left and lost, and the side's result in its colours; nothing without an army.</summary>
    public void DisplayOutcome(MarchArmy? army, CombatOutcome outcome)
    {
        if (army == null)
        {
            return;
        }

        long units = army.GetTotalUnits();
        long deaths = army.GetTotalDeaths();
        long power = army.GetTroopPower();
        long lost = army.GetTotalPowerLoss(false);
        Write(unitsText, units);
        Write(defetedText, deaths);
        Write(remainingText, units - deaths);
        Write(powerTotalText, power - lost);
        Write(powerLostText, lost);
        if (headerText != null)
        {
            headerText.Text = Core.Language.LanguageContext.GetScriptLanguageEntry(GetCombatResultText(outcome), GetCombatResultText(outcome)) ?? string.Empty;
        }

        bool victory = outcome is CombatOutcome.VictoryAnnihilation or CombatOutcome.VictoryPower;
        Color text = ColorUtils.HexToColor(victory ? victoryTextHex : defeteTextHex);
        Color background = victory ? ColorUtils.HexToColor(victoryBackgroundHex) : ColorUtils.HexToColor(defeteBackgroundHex).WithAlpha(0.25f);
        if (headerText != null)
        {
            headerText.Color = text;
        }

        if (headerUnderline != null)
        {
            headerUnderline.Color = text;
        }

        if (headerBackground != null)
        {
            headerBackground.Color = background;
        }

        headerArea?.SetActive(true);
    }

    /// <summary>
    /// Shows the side's picture of a place or structure in another image as well: the guards' troop block is made
    /// while the side's own picture may still be on its way, so it asks for the same picture instead of copying none.
    /// </summary>
    public void ShowPictureIn(Image? image)
    {
        if (image == null || loadPicture == null)
        {
            return;
        }

        loadPicture(image);
    }

    // The image is reused from one report to the next: it shows nothing until this side's own picture arrives, so a
    // place whose picture is missing, or still on its way, never shows the face of the player shown before it.
    private void Picture(Image? image, Action<AssetLookupSuccess<Sprite>> load)
    {
        if (image == null)
        {
            return;
        }

        image.Sprite = null;
        image.Enabled = false;
        int asked = shown;
        load(result =>
        {
            if (asked == shown && image is { IsDestroyed: false } && result.Asset is { } sprite)
            {
                image.Sprite = sprite;
                image.Enabled = true;
            }
        });
    }

    private static void Write(Label? label, long value)
    {
        if (label != null)
        {
            label.Text = FormatUtils.DisplayShortenedValue(value);
        }
    }

    private static string LanguageContextOf(string? name) => Core.Language.LanguageContext.GetServerLanguageEntry(name) ?? name ?? string.Empty;
}
