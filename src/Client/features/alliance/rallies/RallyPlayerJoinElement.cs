/*
 * Shows the current player's avatar and a join button, and opens the march window for the row's
 * rally on a click. The blueprint builds the parts but binds nothing; Init stores the rally and
 * connects the button, so a click has no effect before it has run.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Alliance.Rallies;

/// <summary>The row that offers a member who has not joined yet to send troops.</summary>
public sealed class RallyPlayerJoinElement : ZorvikContentSubComponent
{
    public static readonly Blueprint<RallyPlayerJoinElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Rally Join Row", root =>
    {
        RectTransform rect = RallyParts.ShadedRow(root, 112f);
        RallyPlayerJoinElement row = root.AddComponent<RallyPlayerJoinElement>();
        RectTransform slot = UiObjects.Create("Avatar Slot", rect);
        LayoutElement size = slot.SceneObject.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = size.MinHeight = size.PreferredHeight = AllianceRallyRows.AvatarSize;
        row.playerAvatarComponent = PlayerAvatarComponent.Create(AllianceRallyRows.AvatarSize).Instantiate(slot.SceneObject);
        // An empty column that takes the spare width and so pushes the button to the far end of
        // the row.
        RallyParts.Stretching("Space", rect, 40f);
        row.joinButton = RallyParts.Small(rect, AllianceRallyDefines.JoinButton, "Join", "Join Button", ButtonSkinType.Primary);
        return row;
    });

    public PlayerAvatarComponent? playerAvatarComponent { get; set; }

    public FlexibleUIButton? joinButton { get; set; }

    public Rally? rally { get; private set; }

    public void Init(IPanelContext? panelContext, Rally shown)
    {
        SetContext(panelContext);
        rally = shown;
        // With no current player the avatar is left as it was, but the button is still bound.
        if (Player.GetCurrentPlayer() is { } player)
        {
            playerAvatarComponent?.Init(panelContext, new PlayerModel(player), AvatarDisplayType.LevelOnly);
        }

        // Cleared first, so that a second Init does not make one click open the march window
        // twice.
        joinButton?.Button?.OnClick.RemoveAllListeners();
        joinButton?.Button?.OnClick.AddListener(OnJoinClick);
    }

    public void OnJoinClick()
    {
        // GoToAddTroopsPanel throws on a null rally, so a call made before Init stops here.
        if (rally != null)
        {
            RallyJoin.GoToAddTroopsPanel(rally);
        }
    }
}
