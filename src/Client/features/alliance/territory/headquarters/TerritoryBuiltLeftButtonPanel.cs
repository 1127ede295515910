/*
 * Offers two actions on a built headquarters: sending troops to it and viewing it on the world
 * map. Init sets the context and stores the alliance, and Awake binds the two buttons. Each click
 * looks up the headquarters node afresh. Reinforcing passes through ValidateReinforce before the
 * march window opens, while going there needs just the node and ends by closing the windows.
 */
using System.Globalization;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Marches;
using Zorvikar.Client.Ui.Contracts.Tutorial;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Territory.Headquarters;

/// <summary>Reinforcing the headquarters through the march window, and going to it on the world map.</summary>
public sealed class TerritoryBuiltLeftButtonPanel : ZorvikContentSubComponent
{
    public const string ReinforceKey = "alliance_hq_reinforce";
    public const string GoToHQKey = "alliance_hq_go_to";
    public const string AlreadyReinforcedKey = "territory_node_already_reinforced_error";
    /// <summary>
    /// The placeholder takes the alliance's unique id, and stays blank in the message when there is
    /// no alliance.
    /// </summary>
    public const string NoHQNodeError = "No HQ Node [alliance={0}]";
    public const string NotInHomeRealmError = "Player is not in their home realm";

    public static readonly Blueprint<TerritoryBuiltLeftButtonPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Built HQ Left Buttons", root =>
    {
        RectTransform rect = HQParts.RootRow(root, 12f);
        TerritoryBuiltLeftButtonPanel panel = root.AddComponent<TerritoryBuiltLeftButtonPanel>();
        panel.reinforceButton = WindowParts.Button(rect, HQParts.Text(ReinforceKey), ButtonSkinType.Secondary, ButtonScaleType.Normal, "Reinforce Button");
        panel.goToHQButton = WindowParts.Button(rect, HQParts.Text(GoToHQKey), ButtonSkinType.Secondary, ButtonScaleType.Normal, "Go To HQ Button");
        return panel;
    });

    public Button? reinforceButton { get; private set; }

    public Button? goToHQButton { get; private set; }

    public AllianceRecord? alliance { get; set; }

    /// <summary>
    /// Leaves both buttons as they are: whether an action is possible is checked at the click, not
    /// shown in advance.
    /// </summary>
    public void Init(IPanelContext? panelContext, AllianceRecord? shown)
    {
        SetContext(panelContext);
        alliance = shown;
    }

    /// <summary>A reinforcement of the headquarters from the home realm, set up in the march window.</summary>
    public void OnReinforceClick()
    {
        Player? player = Player.GetCurrentPlayer();
        TerritoryNode? node = AllianceHQUtils.GetHQNode(alliance);
        if (!ValidateReinforce(alliance, player, node))
        {
            return;
        }

        // The null-forgiving marks rest on ValidateReinforce, which returns true for a player and
        // node that are both present. It also ensures that the player is in the home realm, the
        // realm passed here.
        WindowFactory.Instance?.GetEntry<IMarchWindow>()?.Open(MarchIntent.Reinforce, player!.GetHomeRealmUid(), node!.X, node.Y);
    }

    /// <summary>Whether the player may reinforce the node now; a player already stationed there is told so above the button.</summary>
    public bool ValidateReinforce(AllianceRecord? shown, Player? player, TerritoryNode? node)
    {
        // The checks run in order and stop at the first failure. A missing player is passed over
        // silently, the wrong realm and a missing node are logged, and the player is told of
        // troops already there.
        if (player == null)
        {
            return false;
        }

        // The march is opened for the home realm, so a player who is currently in another realm is
        // turned away.
        if (player.GetRealmUid() != player.GetHomeRealmUid())
        {
            LogUtils.LogError(NotInHomeRealmError);
            return false;
        }

        if (node == null)
        {
            LogUtils.LogError(string.Format(CultureInfo.InvariantCulture, NoHQNodeError, shown?.GetUniqueId()));
            return false;
        }

        // Looks for the player's own units among the node's groups; troops of other members do not
        // block a reinforcement. This comes after the node check because it reads the node.
        if (SharedUnitUtils.HasUnits(node.GetUnitGroups(), player.GetUniqueId()))
        {
            if (reinforceButton != null)
            {
                // The tooltip is anchored to the button, so without one the refusal still holds
                // but nothing is shown.
                TooltipPanel.ShowTooltip(Context, HQParts.Text(AlreadyReinforcedKey), null, reinforceButton.Transform, TooltipOrientation.Top, false);
            }

            return false;
        }

        return true;
    }

    /// <summary>The camera to the headquarters' cell without selecting it; every window closes.</summary>
    public void OnGoToHQClick()
    {
        if (AllianceHQUtils.GetHQNode(alliance) is not { } node)
        {
            LogUtils.LogError(string.Format(CultureInfo.InvariantCulture, NoHQNodeError, alliance?.GetUniqueId()));
            return;
        }

        // Uses the alliance's realm and not the player's, so the view goes to where the
        // headquarters stands even if the player is in another realm.
        WindowFactory.Instance?.GetEntry<IWorldViews>()?.ViewLocation(alliance!.RealmUid, node.X, node.Y, true);
        // Runs even when no world view entry was found, so the windows close in that case too.
        ActivityManager.Close(false);
    }

    protected override void Awake()
    {
        // Runs the base class's own set-up before the listeners are added.
        base.Awake();
        reinforceButton?.OnClick.AddListener(OnReinforceClick);
        goToHQButton?.OnClick.AddListener(OnGoToHQClick);
    }
}
