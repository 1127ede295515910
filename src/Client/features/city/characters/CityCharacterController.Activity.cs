/*
 * Walks a figure through the points of a structure's activity, then returns it to the city.
 * StartStructureActivity puts the walker under the activity's node, and NextActivityNode picks
 * each point in turn. UpdateActivity alternates two phases, told apart by activityIsLeaving:
 * waiting out the stay, then travelling to the following point. Both phases measure time from
 * activityNodeStartTime.
 */
using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.City.Characters;

// A structure's routine: the walker steps from point to point under the activity's node, staying at each for its time.
public sealed partial class CityCharacterController
{
    /// <summary>How fast the walker turns to the next point of a routine.</summary>
    public const float ActivityTurnSpeed = 3f;

    public const float MinimumTraverseTime = 0.01f;

    private void StartStructureActivity()
    {
        if (structureCharacterActivity is not { } activity || !EngineObject.IsAlive(activity))
        {
            StartPathIdle(0f);
            return;
        }

        // Minus one because NextActivityNode increments before use, which makes point 0 the first.
        currentNodeIndex = -1;
        cityCharacterState = CityCharacterState.InStructure;
        Transform.SetParent(activity.Transform, true);
        NextActivityNode();
    }

    private void NextActivityNode()
    {
        var activity = structureCharacterActivity!;
        // The last point is only a destination: with three points the index runs 0, 1, then the
        // routine ends, so the last one's stay and triggers go unused. Fewer than two points end
        // it at once.
        if (currentNodeIndex + 2 >= activity.activityNodes.Count)
        {
            Transform.SetParent(cityCharacters!.Transform, true);
            structureCharacterActivity = null;
            currentCityNode = StandHere();
            FindCityDestination();
            return;
        }

        currentNodeIndex++;
        activityNodeStartTime = Now;
        activityIsLeaving = false;
        var node = activity.activityNodes[currentNodeIndex];
        if (node.TriggerOnArriveHash() != -1)
        {
            character?.SetTrigger(node.TriggerOnArriveHash());
        }

        if (node.TriggerStructureOnArriveHash() != -1 && activity.structureAnimator is { } animator && EngineObject.IsAlive(animator))
        {
            animator.SetTrigger(node.TriggerStructureOnArriveHash());
        }
    }

    private void UpdateActivity(float deltaTime)
    {
        if (structureCharacterActivity is not { } activity || !EngineObject.IsAlive(activity))
        {
            Transform.SetParent(cityCharacters!.Transform, true);
            StartPathIdle(0f);
            return;
        }

        var node = activity.activityNodes[currentNodeIndex];
        var next = activity.activityNodes[currentNodeIndex + 1];
        if (!activityIsLeaving)
        {
            if (Now - activityNodeStartTime < node.stayDuration)
            {
                return;
            }

            character?.SetTrigger(walkHash);
            activityNodeStartTime = Now;
            // The floor keeps the division for t defined when two points coincide; a distance of 3
            // at speed 1.5 gives 2.
            activityNodeTraverseTime = MathF.Max(MinimumTraverseTime, Vector3.Distance(node.position, next.position) / characterWalkSpeed);
            activityIsLeaving = true;
            nodeOriginPosition = Transform.LocalPosition;
            return;
        }

        var t = Math.Clamp((float)((Now - activityNodeStartTime) / activityNodeTraverseTime), 0f, 1f);
        // The inner blend absorbs any offset from the node, so the leg starts without a jump:
        // origin 2, node 0 and next 10 give 5.5 at t = 0.5.
        Transform.LocalPosition = Vector3.Lerp(Vector3.Lerp(nodeOriginPosition, node.position, t), next.position, t);
        var across = Rotations.Rotate(activity.Transform.Rotation, next.position - node.position);
        across.Y = 0f;
        // Points straight above one another leave no heading once Y is dropped, and a zero vector
        // cannot be normalised.
        if (across.LengthSquared() > 1e-12f)
        {
            Transform.Forward = Rotations.Slerp(Transform.Forward, Vector3.Normalize(across), deltaTime * ActivityTurnSpeed);
        }

        if (t > 0.99f)
        {
            NextActivityNode();
        }
    }
}
