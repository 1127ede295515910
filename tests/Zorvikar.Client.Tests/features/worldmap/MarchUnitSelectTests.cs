/*
 * Drives a MarchUnitSelect marker through Set and engine steps, then reads its active flag,
 * position and animator triggers. Marker and leader sit on separate scene objects, so the leader
 * can be destroyed while the marker lives on to react. Hiding by Set takes effect within the call,
 * whereas a lost leader is noticed only as frames are stepped.
 */
using System.Numerics;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.WorldMap;

/// <summary>The marker over a selected march's leader: it appears over it, follows it, and plays "Off" once hidden or once the leader is gone.</summary>
public sealed class MarchUnitSelectTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();
    private readonly MarchUnitSelect marker;
    private readonly MarchLeader leader;

    public MarchUnitSelectTests()
    {
        marker = new SceneObject("Marker").AddComponent<MarchUnitSelect>();
        marker.animator = marker.SceneObject.AddComponent<Animator>();
        marker.animator.Controller = new AnimatorController("Marker").AddParameter("Set", AnimatorParameterType.Trigger).AddParameter("Off", AnimatorParameterType.Trigger);
        leader = new SceneObject("Leader").AddComponent<MarchLeader>();
        // A position away from the origin, so a marker that never moved could not pass for one
        // that follows.
        leader.Transform.Position = new Vector3(4f, 1f, 9f);
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheMarkerFollowsItsLeaderAndPlaysOffTheFrameAfterTheLeaderGoes()
    {
        marker.Set(true, leader);
        engine.Step();
        Assert.Equal((true, true, new Vector3(4f, 1f, 9f)), (marker.marchSelectionActive, marker.animator!.IsTriggerSet("Set"), marker.Transform.Position));

        EngineObject.Destroy(leader.SceneObject);
        engine.Step();
        engine.Step();

        Assert.False(marker.marchSelectionActive);
        Assert.True(marker.animator.IsTriggerSet("Off"));
    }

    [Fact]
    public void HidingAShownMarkerPlaysOffAndHidingAHiddenOneDoesNothing()
    {
        // Checked before the marker is ever shown, as the later hide sets the same trigger.
        marker.Set(false, leader);
        Assert.False(marker.animator!.IsTriggerSet("Off"));

        marker.Set(true, leader);
        // Hiding needs no leader, and no frame is stepped before the check.
        marker.Set(false, null);

        Assert.Equal((false, true), (marker.marchSelectionActive, marker.animator.IsTriggerSet("Off")));
    }
}
