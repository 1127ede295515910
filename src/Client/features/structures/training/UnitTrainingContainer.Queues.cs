/*
 * Rebuilds the strip of production queues for the current structure. SpawnQueueComponents destroys
 * the old entries, then chooses between the single defence queue and a row of slots. SpawnQueue
 * decides whether a slot is bound or idle, and Spawn creates and records each entry. The structure
 * has to be set beforehand, or the strip stays empty.
 */
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Presentation.Cities;
using Zorvikar.Client.Ui.Presentation.Defines;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Structures;

public sealed partial class UnitTrainingContainer
{
    private readonly List<SceneObject> queueComponents = [];

    public Transform? unitQueuesTranform { get; set; }

    public Blueprint<UnitTrainingQueueComponent>? unitQueueComponent { get; set; } = UnitTrainingQueueComponent.Blueprint;

    /// <summary>
    /// Builds a new list on each read and leaves out entries whose objects are no longer alive.
    /// </summary>
    public IReadOnlyList<UnitTrainingQueueComponent> QueueEntries =>
        queueComponents.Where(IsAlive).Select(entry => entry.GetComponent<UnitTrainingQueueComponent>()!).ToList();

    /// <summary>
    /// The defence producer's one queue, or one entry per training structure the city may own: bound to the
    /// structure's queue when it trains or holds troops, idle when it does neither, locked where no structure stands yet.
    /// </summary>
    private void SpawnQueueComponents()
    {
        TrainingParts.DestroyAll(queueComponents);
        if (structure == null || unitQueueComponent == null || unitQueuesTranform == null)
        {
            return;
        }

        // Tested first, so a structure on the defence queue shows that one queue even if its
        // production is dynamic as well.
        if (string.Equals(structure.ProductionQueue, DefenseQueue, StringComparison.Ordinal))
        {
            if (Player.GetCurrentHome() is { } home)
            {
                SpawnQueue(home.GetProductionQueue(structure.ProductionQueue), structure, 0);
            }
        }
        else if (structure.DynamicProduction || StructureDefines.TrainingStructures.Contains(structure.GetStructureType()))
        {
            int allowed = CityUtils.GetMaxUnitProductionQueues();
            List<Structure> trainers = CityUtils.GetUnitProductionStructures();
            // With 4 slots allowed and 2 trainers, slots 0 and 1 show the trainers and 2 and 3 are
            // locked. Trainers beyond the allowed number get no entry.
            for (int index = 0; index < allowed; index++)
            {
                if (index < trainers.Count)
                {
                    // The trainer's own city is asked first; the current home is used when that
                    // yields no queue.
                    SpawnQueue(trainers[index].City?.GetProductionQueue(trainers[index]) ?? Player.GetCurrentHome()?.GetProductionQueue(trainers[index]), trainers[index], index);
                }
                else
                {
                    Spawn().Init(false, index);
                }
            }
        }
    }

    private void SpawnQueue(ProductionQueue? queue, Structure owner, int index)
    {
        UnitTrainingQueueComponent entry = Spawn();
        // A finished timer still counts as bound while troops wait to be collected. A missing
        // queue, or one with neither a running timer nor waiting troops, shows as idle.
        if (queue != null && ((queue.GetTimer() is { } timer && !timer.IsCompleted()) || queue.ContainsCollectionUnits()))
        {
            entry.Init(queue, owner, index);
        }
        else
        {
            entry.Init(true, index);
        }
    }

    private UnitTrainingQueueComponent Spawn()
    {
        // Relies on the null checks at the top of SpawnQueueComponents, so it may only be reached
        // through that method.
        UnitTrainingQueueComponent entry = unitQueueComponent!.Instantiate(unitQueuesTranform!.SceneObject);
        entry.SceneObject.SetActive(true);
        queueComponents.Add(entry.SceneObject);
        return entry;
    }
}
