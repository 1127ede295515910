/*
 * Lists a headquarters' troops with one expanding container per unit group of the node. Init sets
 * the context, drops the containers of the last call and creates new ones from the container
 * blueprint under the content column. HandleMemberLeave later removes the containers of one owner
 * without a rebuild. Both work on spawnedContainers and remove through Drop, so the list and the
 * scene have to change together.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Territory.Headquarters;

/// <summary>The headquarters' garrison member by member, in the order the node holds their troops.</summary>
public sealed class AllianceHQUnitPerAllyPanel : ZorvikContentSubComponent
{
    public static readonly Blueprint<AllianceHQUnitPerAllyPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("HQ Unit Per Ally", root =>
    {
        RectTransform rect = AlliancePages.Column(root, 0, 0, 8f);
        AllianceHQUnitPerAllyPanel panel = root.AddComponent<AllianceHQUnitPerAllyPanel>();
        panel.contentTransform = rect;
        return panel;
    });

    public Blueprint<AllianceHQPlayerUnitExpandingContainer> playerContainerBlueprint { get; set; } = AllianceHQPlayerUnitExpandingContainer.Blueprint;

    public RectTransform? contentTransform { get; private set; }

    /// <summary>
    /// Containers in the order of the node's unit groups; an entry may have been destroyed
    /// elsewhere, which HandleMemberLeave checks before reading its owner.
    /// </summary>
    public List<AllianceHQPlayerUnitExpandingContainer> spawnedContainers { get; } = [];

    public void Init(IPanelContext? panelContext, AllianceRecord? alliance)
    {
        SetContext(panelContext);
        foreach (AllianceHQPlayerUnitExpandingContainer container in spawnedContainers)
        {
            Drop(container);
        }

        spawnedContainers.Clear();
        // The old containers are gone by now, so an alliance without a headquarters leaves the
        // list empty.
        if (AllianceHQUtils.GetHQNode(alliance) is not { } node || contentTransform == null)
        {
            return;
        }

        foreach (UnitGroup group in node.GetUnitGroups())
        {
            AllianceHQPlayerUnitExpandingContainer container = playerContainerBlueprint.Instantiate(contentTransform.SceneObject);
            // Filled before it is activated, so it does not appear without its group's data.
            container.Init(Context, group);
            container.SceneObject.SetActive(true);
            spawnedContainers.Add(container);
        }
    }

    /// <summary>Only the leaving member's rows go; the others stay as they are.</summary>
    public void HandleMemberLeave(long playerUid)
    {
        // Runs backwards because RemoveAt shifts later entries down: removing index 1 of 3 moves
        // index 2 to 1, which has already been checked. The loop goes on after a match, so an
        // owner with several containers loses them all.
        for (int i = spawnedContainers.Count - 1; i >= 0; i--)
        {
            if (EngineObject.IsAlive(spawnedContainers[i]) && spawnedContainers[i].OwnerUid == playerUid)
            {
                Drop(spawnedContainers[i]);
                spawnedContainers.RemoveAt(i);
            }
        }
    }

    // Hidden at once, since the destruction waits for the end of the frame.
    private static void Drop(AllianceHQPlayerUnitExpandingContainer container)
    {
        container.SceneObject.SetActive(false);
        EngineUtils.SafeDestroy(container.SceneObject);
    }
}
