/*
 * Shows one ally's troops in the player's garrison and lets the player send them home. The
 * stationed tab instantiates the Blueprint and calls Init with one owner's stacks; the base class
 * draws the tiles and the total. The dismiss button runs OnRecallClick, which starts the task and
 * has the tab remove this entry.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Marches;

/// <summary>An ally's troops in the player's garrison, with the button that sends them home.</summary>
public sealed class GarrisonStationedComponent : GarrisonComponentBase
{
    public static readonly Blueprint<GarrisonStationedComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Garrison Stationed Entry", root =>
        Build<GarrisonStationedComponent>(root, (entry, footer) =>
        {
            entry.button = FooterButton(footer, "Dismiss", GarrisonTexts.Text(GarrisonTexts.Dismiss), ButtonSkinType.Negative);
            entry.button.Button?.OnClick.AddListener(entry.OnRecallClick);
        }));

    public long ownerUid { get; private set; } = -1;

    public GarrisonStationedHeaderComponent? parentComponent { get; private set; }

    public void Init(GarrisonStationedHeaderComponent parent, long owner, string? name, int avatarIcon, List<Unit> unitList)
    {
        ownerUid = owner;
        parentComponent = parent;
        HandleAvatar(avatarIcon);
        if (playerName != null)
        {
            playerName.Text = name ?? string.Empty;
        }

        // Clears the tiles of an earlier fill, so calling Init again replaces the units and
        // doesn't append to them.
        ResetGrid();
        foreach (Unit unit in unitList)
        {
            AddListElement(unit);
        }

        SetTotal(unitList);
    }

    public override void OnRecallClick()
    {
        var task = new DismissStationedUnitsTask(Player.GetCurrentPlayer()?.GetHomeCity(), ownerUid);
        GarrisonStationedHeaderComponent? parent = parentComponent;
        // The handler is in place before Execute and holds only the parent, because RemoveElement
        // destroys this entry while the answer may still be pending.
        task.RequestFailedEvent += (_, _) => parent?.RedrawAfterRefusal();
        // The entry leaves only if the task has started; a later refusal brings it back by
        // redrawing the tab.
        if (task.Execute())
        {
            parent?.RemoveElement(SceneObject);
        }
    }
}
