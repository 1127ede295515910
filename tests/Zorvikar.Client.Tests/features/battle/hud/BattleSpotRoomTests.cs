using Zorvikar.Client.Features.Battle;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Features.Battle.Hud;

/// <summary>
/// Two fighters' overlays side by side in a row, as far apart as their heads stand on the screen: each one's class
/// badge and health bar stand clear of the other's, and the badge is large enough for its word to be read.
/// </summary>
public sealed class BattleSpotRoomTests : IDisposable
{
    // The smallest window the game is played in, whose canvas draws the rig's 1080 lines in 720.
    private const float SmallestWindowShare = 720f / 1080f;

    // A picture smaller than this on its side is a dot whose letters nobody reads.
    private const float LegibleBadgePixels = 24f;

    private readonly BattleHudRig rig = new();

    public void Dispose() => rig.Dispose();

    // 288 and 207: the squad's row and the two drones of the tutorial's battle, on its map; 192 the squad's row and
    // 144 a back row of three, on the default map.
    [Theory]
    [InlineData(288f, true)]
    [InlineData(207f, true)]
    [InlineData(192f, true)]
    [InlineData(144f, false)]
    public void NeighboursBadgesAndBarsStandClearOfEachOther(float apart, bool readable)
    {
        rig.StartAtHerosTurn();
        BattleSpotUI[] row = [.. rig.ShowOverlays().Where(pair => pair.Key.Owner == ActorOwner.Enemy).Select(pair => pair.Value).Take(2)];
        for (int i = 0; i < row.Length; i++)
        {
            row[i].rectTransform!.LocalPosition = new System.Numerics.Vector3(i * apart, 150f, 0f);
            row[i].FitBetween(apart);
        }
        rig.Engine.Step();

        Rect leftBar = Box(row[0], "Health Bar"), rightBadge = Box(row[1], "Health Bar/Armour Icon");
        Assert.True(rightBadge.X - leftBar.XMax >= BattleSpotUI.NeighbourGap - 0.5f,
            $"{apart} apart, the left bar ends at {leftBar.XMax} and the right badge starts at {rightBadge.X}");
        Assert.False(Box(row[0], "Health Bar/Armour Icon").Overlaps(Box(row[1], "Health Bar")));
        Assert.Equal(readable, rightBadge.Height * SmallestWindowShare >= LegibleBadgePixels);
    }

    private static Rect Box(BattleSpotUI overlay, string part)
    {
        RectTransform rect = overlay.SceneObject.Find(part)!.GetComponent<RectTransform>()!;
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        float left = MathF.Min(corners[0].X, corners[2].X), right = MathF.Max(corners[0].X, corners[2].X);
        float bottom = MathF.Min(corners[0].Y, corners[2].Y), top = MathF.Max(corners[0].Y, corners[2].Y);
        return new Rect(left, bottom, right - left, top - bottom);
    }
}
