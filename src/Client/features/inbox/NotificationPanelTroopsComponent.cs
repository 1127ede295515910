using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Panels;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Units;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Inbox;

/// <summary>One player's troops in a report: the player named over one tile per kind of unit with what is left of it.</summary>
public sealed partial class NotificationPanelTroopsComponent : Component
{
    public const string TroopsComponent_PlayersTroops = "troops_component_players_troops";

    public PlayerIcon? playerIcon;
    public Label? playerNameText;
    public Blueprint<NotificationPanelTroopSlot>? unitSlot;
    public RectTransform? unitContainer;
    public SceneObject? personalTroopArea;
    public int playerIconId = -1;
    public IPanelContext? context;

    /// <summary>One entry of a fight: the player's troops with their losses; a defender's block reads from the right.</summary>
    public void Init(MarchTroopCombatData troop, IPanelContext? panelContext, bool defender)
    {
        ArgumentNullException.ThrowIfNull(troop);
        context = panelContext;
        bool own = false;
        if (troop.playerUid != -1)
        {
            Player? current = Player.GetCurrentPlayer();
            own = current != null && current.GetUniqueId() == troop.playerUid;
            string name = own ? current!.GetDisplayName() ?? string.Empty : Player.GetDisplayName(troop.playerName, troop.playerUid) ?? string.Empty;
            SetName(name);
            playerIconId = troop.playerIcon;
            playerIcon?.SetPlayerIcon(playerIconId);
        }

        personalTroopArea?.SetActive(own);
        if (defender)
        {
            Mirror();
        }

        SpawnUnits(troop.units, troop.deadUnits);
    }

    // A defender's block reads from the right: its name, then its picture, at the line's end and its tiles from the
    // right under them. The name alone right-aligned stood a line's width away from the picture it names.
    private void Mirror()
    {
        if (playerNameText == null)
        {
            return;
        }

        playerNameText.Alignment = TextAnchor.MiddleRight;
        playerNameText.Transform.SiblingIndex = 0;
        if (playerNameText.Transform.Parent?.SceneObject.GetComponent<Zorvikar.Engine.Ui.Layout.HorizontalLayoutGroup>() is { } header)
        {
            header.ChildAlignment = TextAnchor.MiddleRight;
        }

        if (unitContainer?.SceneObject.GetComponent<Zorvikar.Engine.Ui.Layout.GridLayoutGroup>() is { } grid)
        {
            grid.StartCorner = Zorvikar.Engine.Ui.Layout.GridCorner.UpperRight;
            grid.ChildAlignment = TextAnchor.UpperRight;
        }
    }

    /// <summary>One player's own troops, without losses.</summary>
    public void Init(Player player, IPanelContext? panelContext, List<Unit> units)
    {
        ArgumentNullException.ThrowIfNull(player);
        context = panelContext;
        playerIconId = player.PlayerIcon;
        playerIcon?.SetPlayerIcon(playerIconId);
        SetName(player.GetDisplayName() ?? string.Empty);
        personalTroopArea?.SetActive(Player.GetCurrentPlayer() is { } current && current.GetUniqueId() == player.GetUniqueId());
        if (unitContainer != null)
        {
            for (int i = unitContainer.ChildCount - 1; i >= 0; i--)
            {
                EngineObject.Destroy(unitContainer.GetChild(i).SceneObject);
            }
        }

        SpawnUnits(units, null);
    }

    /// <summary>A tile per unit, with the quantity lost of the first dead stack of its kind.</summary>
    public void SpawnUnits(List<Unit> units, List<Unit>? deadUnits)
    {
        ArgumentNullException.ThrowIfNull(units);
        if (unitSlot == null || unitContainer == null)
        {
            return;
        }

        foreach (Unit unit in units)
        {
            long lost = deadUnits?.Find(dead => string.Equals(dead.Subtype, unit.Subtype, StringComparison.OrdinalIgnoreCase))?.Quantity ?? 0;
            NotificationPanelTroopSlot slot = unitSlot.Instantiate(unitContainer.SceneObject, BlueprintPlacement.Normalised2D);
            slot.Init(context, new UnitModel(unit), lost);
            slot.SceneObject.SetActive(true);
        }
    }

    /// <summary>Troops of nobody's, such as a place's guards, named after their side.</summary>
    public void OverideHeader(string? header, Sprite? headerImage)
    {
        if (playerIcon?.playerIcon != null)
        {
            playerIcon.playerIcon.Sprite = headerImage;
            playerIcon.playerIcon.Enabled = headerImage != null;
        }

        SetName(header ?? string.Empty);
    }

    private void SetName(string name)
    {
        if (playerNameText != null)
        {
            playerNameText.Text = StringUtils.SafeFormat(Core.Language.LanguageContext.GetScriptLanguageEntry(TroopsComponent_PlayersTroops, null), PlayerText.ForRichText(name));
        }
    }

    protected override void OnEnable()
    {
        if (playerIconId != -1 && playerIcon?.playerIcon is { Sprite: null })
        {
            playerIcon.SetPlayerIcon(playerIconId);
        }
    }
}
