using System.Numerics;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.WorldMap.View;

// The leader's way along the strip, frame by frame, and the stage changes that turn it round.
public sealed partial class WorldMapMarchObject
{
    // A stage with no client time left still moves the leader, as if a tenth of a second were left.
    private const float LeastTimeRemaining = 0.1f;

    // The leader looks this far ahead along the strip.
    private const float LookAhead = 0.05f;

    /// <summary>Starts the leader's move at <paramref name="progress"/> of the strip, now.</summary>
    public void MoveInit(float progress)
    {
        ShowMesh();
        lastMoveProgress = progress;
        lastMoveTime = Now();
        Leader?.DoMoveAnimation();
        Move(progress);
    }

    /// <summary>Puts the march at <paramref name="progress"/> of the strip, its leader facing a little further along it.</summary>
    public void Move(float progress)
    {
        Vector3 origin = StripOrigin;
        Transform.Position = origin + GetPositionAlongLine(progress);
        if (strip != null)
        {
            strip.Position = origin;
        }

        if (Leader is not { } made)
        {
            return;
        }

        if (!IsApproximately(progress, 1f))
        {
            Vector3 ahead = GetPositionAlongLine(Math.Min(progress + LookAhead, 1f)) - GetPositionAlongLine(progress);
            if (ahead.X != 0f || ahead.Z != 0f)
            {
                made.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(ahead.X, ahead.Z) + (made.initialRotation.Y * MathF.PI / 180f));
            }
        }
    }

    /// <summary>The local point at <paramref name="progress"/> (clamped to 0..1) of the way from the strip's origin to its end.</summary>
    public Vector3 GetPositionAlongLine(float progress) => (destination?.LocalPosition ?? Vector3.Zero) * Math.Clamp(progress, 0f, 1f);

    /// <summary>
    /// The leader's next progress: the rest of the way shrinks by the part of the client time left that has passed, so
    /// that a server correction of the arrival is absorbed without a jump.
    /// </summary>
    public static float NextProgress(float last, float elapsed, float remaining)
    {
        float progress = last + ((1f - last) * (elapsed / (remaining <= 0f ? LeastTimeRemaining : remaining)));
        return progress > 1f || IsApproximately(progress, 1f) ? 1f : progress;
    }

    /// <summary>
    /// Shows the stage the march moved to. Turning home lays the strip again from the destination back to the origin;
    /// a recall turns the leader back from where it stood, at the start of the way home when it stood at its target.
    /// </summary>
    public void AdvanceMarchStage(bool recall)
    {
        if (clientState == null || march is not { } shownMarch)
        {
            return;
        }

        // A march at its target has covered its whole way out, whatever its leader's last move read.
        bool atTarget = clientState.GetStage() == MarchStage.Interacting;
        clientState.AdvanceStage();
        shown?.SetInteractingEffect(clientState.GetStage() == MarchStage.Interacting);
        if (shownMarch.Stage == MarchStage.Returning)
        {
            Leader?.UpdateSpeed(1f);
        }

        if (clientState.GetStage() == MarchStage.Returning)
        {
            if (Builder() is { } builder)
            {
                Place(DestinationPosition(builder, shownMarch), TilePosition(builder, shownMarch.StartX, shownMarch.StartY));
            }

            Create();
            ShowMesh();
            Leader?.UpdateSpeed(1f);
            if (!recall)
            {
                MoveInit(0f);
                lastMoveTime = -1f;
                return;
            }
        }
        else if (!recall)
        {
            lastMoveTime = -1f;
        }

        if (recall)
        {
            // Never nearer home than the server's copy has the march: a leader that lagged behind its march on the
            // way out would otherwise be drawn at the city for the whole way home.
            float turned = Math.Max(1f - lastMoveProgress, 0f);
            lastMoveProgress = atTarget ? 0f : shownMarch.Stage == MarchStage.Returning ? Math.Min(turned, shownMarch.GetProgress()) : turned;
            lastMoveTime = Now();
            Move(lastMoveProgress);
        }
    }

    protected override void Update()
    {
        if (destroyed || march is not { } shownMarch || clientState == null)
        {
            return;
        }

        clientState.UpdateState(shownMarch);
        if (clientState.ShouldTriggerInteract())
        {
            MoveInit(clientState.GetStage() == MarchStage.Returning ? 0f : 1f);
            clientState.TriggerInteract();
        }

        bool turning = shownMarch.IsRecalling() || shownMarch.IsRecalled() || shownMarch.IsFailed();
        float remaining = clientState.GetClientTimeRemaining();
        if (remaining <= 0f || interactingDelayActive)
        {
            if (clientState.GetStage() == MarchStage.Returning && remaining <= 0f)
            {
                Despawn();
            }
            else if (interactingDelayActive)
            {
                if (turning)
                {
                    CompleteInteract(false);
                }
            }
            else
            {
                Move(1f);
                HandleInteractAnimation();
            }

            return;
        }

        if (clientState.GetStage() != MarchStage.Returning && (turning
            || (shownMarch.Intent is MarchIntent.Gather or MarchIntent.Contest && clientState.GetStage() == MarchStage.Interacting
                && clientState.GetNextStage() == MarchStage.Returning)))
        {
            AdvanceMarchStage(true);
        }

        if (clientState.GetStage() is MarchStage.Marching or MarchStage.Returning)
        {
            if (clientState.IsSpeedUpdated())
            {
                Leader?.UpdateSpeed(clientState.GetSpeedIncrease());
                clientState.ResetSpeedFlag();
            }

            Travel(remaining);
            Leader?.SetInteractingEffect(false);
        }
        else if (clientState.GetStage() == MarchStage.Interacting && clientState.GetInteractResult() != MarchInteractResult.None)
        {
            HandleInteractAnimation();
        }
    }

    private void Travel(float remaining)
    {
        float now = Now();
        if (lastMoveTime <= 0f)
        {
            MoveInit(0f);
        }
        else if (now > lastMoveTime && lastMoveProgress < 1f)
        {
            lastMoveProgress = NextProgress(lastMoveProgress, now - lastMoveTime, remaining);
            lastMoveTime = now;
            Move(lastMoveProgress);
        }
    }

    private static float Now() => (float)(EngineLoop.Current?.Time.RealtimeSinceStartup ?? 0d);

    private static bool IsApproximately(float a, float b) => MathF.Abs(b - a) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
