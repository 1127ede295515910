using System.Numerics;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.City.Characters;

/// <summary>
/// The routines of a placed structure as its client document's blueprint describes them: one activity node per
/// routine, standing where the routine begins, with its points local to that node.
/// </summary>
public static class StructureCharacterActivities
{
    public const string NodeName = "Character Activity";

    /// <summary>Gives a placed structure the routines its document names, once; previews, pieces and blockers get none.</summary>
    public static void AddFromDocument(StructureInstance instance)
    {
        if (instance.IsBuildPreview() || instance.IsBlockedStructure || instance.structureCharacterActivities.Count > 0
            || instance.Structure?.Subtype is not { } subtype
            || MoldManager.GetClient() is not { } client || !client.HasMold("structure", subtype)
            || client.GetMold<StructureClient>("structure", subtype)?.blueprint?.activities is not { } activities)
        {
            return;
        }

        foreach (var document in activities)
        {
            if (document?.nodes is { } nodes)
            {
                instance.structureCharacterActivities.Add(Create(instance.SceneObject, document, nodes));
            }
        }
    }

    // The node is filled while inactive: the activity turns its trigger names into hashes when it wakes.
    private static StructureCharacterActivity Create(SceneObject parent, StructureActivityClient document, StructureActivityNodeClient?[] nodes)
    {
        var node = new SceneObject(NodeName, parent);
        node.SetActive(false);
        node.Transform.LocalPosition = new Vector3((float)document.x, (float)document.y, (float)document.z);
        var activity = node.AddComponent<StructureCharacterActivity>();
        foreach (var point in nodes)
        {
            if (point is null)
            {
                continue;
            }

            activity.activityNodes.Add(new StructureCharacterActivityNode
            {
                position = new Vector3((float)point.x, (float)point.y, (float)point.z),
                triggerOnArrive = point.trigger_on_arrive ?? string.Empty,
                triggerStructureOnArrive = point.trigger_structure_on_arrive ?? string.Empty,
                stayDuration = (float)point.stay_duration,
            });
        }

        node.SetActive(true);
        return activity;
    }
}
