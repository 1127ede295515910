/*
 * Checks which stinger a march event starts, depending on its type, its owner and its silent flag.
 * The tests go through Raise, which logs a player in, sets the listener up, raises the event,
 * dispatches it and steps the engine. They then compare the clips the fixture saw start with the
 * expected list.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Features.Graphics;

/// <summary>March stingers need a runtime player: a march's owner is compared with the current player by uid.</summary>
public sealed class SoundEventListenerMarchTests : IDisposable
{
    private readonly SoundFixture fixture = SoundFixture.Start();
    private readonly PlayerWorld world = new();

    public void Dispose()
    {
        world.Dispose();
        fixture.Dispose();
    }

    private void Raise(MarchEventArgs.MarchEventType type, bool own, bool silent = false)
    {
        var player = world.Login();
        // An own march takes the logged-in player as its owner; otherwise a second player is
        // parsed with uid 9999001, so that the owner's uid differs from the current player's.
        var owner = own ? player : world.Parse(PlayerWorld.SnapshotWith(("uid", JsonValue.Create(9_999_001))))!;
        fixture.Sound.SoundEventListener.SetUp();
        world.Events.InvokeMarchEvent(new MarchEventArgs(new March("march", null) { Owner = owner }, type, silent));
        world.Dispatch();
        fixture.Engine.StepFor(1);
    }

    [Theory]
    [InlineData(MarchEventArgs.MarchEventType.MarchStart, "stinger_WorldMapMarchBegin")]
    [InlineData(MarchEventArgs.MarchEventType.MarchRecall, "stinger_WorldMapMarchBegin")]
    [InlineData(MarchEventArgs.MarchEventType.MarchArrival, "stinger_WorldMapMarchEnd")]
    [InlineData(MarchEventArgs.MarchEventType.MarchComplete, "stinger_WorldMapMarchEnd")]
    public void The_players_own_march_plays_its_stinger(MarchEventArgs.MarchEventType type, string stinger)
    {
        Raise(type, own: true);

        Assert.Equal([stinger], fixture.Started());
    }

    [Fact]
    public void Another_players_march_and_a_silent_own_march_play_nothing()
    {
        // The started clips are read only after the second call, so the one empty list covers both
        // cases.
        Raise(MarchEventArgs.MarchEventType.MarchStart, own: false);
        Raise(MarchEventArgs.MarchEventType.MarchStart, own: true, silent: true);

        Assert.Empty(fixture.Started());
    }
}
