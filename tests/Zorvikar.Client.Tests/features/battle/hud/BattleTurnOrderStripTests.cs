using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Hud;

namespace Zorvikar.Client.Tests.Features.Battle.Hud;

/// <summary>The turn-order strip's portraits following their places as the turns go by.</summary>
public sealed class BattleTurnOrderStripTests : IDisposable
{
    private readonly BattleHudRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void APortraitThatKeepsItsPlaceAfterATurnSwingsOutToTheLeftAndBack()
    {
        // The quick hero acts again at once, so its place stays first.
        BattleController battle = rig.StartAtHerosTurn();
        BattleTurnOrderIcon hero = rig.Layer.currentTurnOrderActors.Single(entry => entry.assignedActor!.Subtype == "hero").icon!;
        float placeX = hero.Transform.LocalPosition.X;

        rig.Click(rig.Button("hero_basic"));
        Assert.True(rig.Engine.StepUntil(() => hero.moving, maxFrames: 60 * 10));
        rig.Engine.StepFor(0.4);
        Assert.Equal(placeX - BattleTurnOrderIcon.ShiftDistance, hero.Transform.LocalPosition.X, 1);

        rig.Engine.StepFor(1.0);
        Assert.False(hero.moving);
        Assert.Equal(0, hero.assignedActor!.TurnIndex);
        Assert.Equal(hero.trackTransform!.Position, hero.Transform.Position);
    }

    [Fact]
    public void WhileTheStripIsBeingSetUpForAWaveThePortraitsSnapToTheirPlaces()
    {
        rig.StartAtHerosTurn();
        BattleTurnOrderComponent entry = rig.Layer.currentTurnOrderActors[^1];
        entry.InitWave();
        entry.Transform.LocalPosition += new System.Numerics.Vector3(0f, -300f, 0f);

        rig.Engine.Step();

        Assert.True(entry.icon!.waveInit);
        Assert.False(entry.icon.moving);
        Assert.Equal(entry.iconTrackTransform!.Position, entry.icon.Transform.Position);
    }
}
