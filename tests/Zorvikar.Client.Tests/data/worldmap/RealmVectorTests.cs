/*
 * Pins the arithmetic, hashing, equality and text of RealmVectorStruct and RealmVector, the value
 * and the class form of a map position.
 */
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>The two forms of a world-map position: turns, arithmetic, hashes, equality and text.</summary>
public sealed class RealmVectorTests
{
    [Fact]
    public void TurnsAndArithmeticAnswerNewValuesAndLeaveTheOriginal()
    {
        var vector = new RealmVectorStruct(3, 1);

        // A left turn maps (x, y) to (-y, x) and a right turn to (y, -x), with up as (0, 1).
        Assert.Equal(new RealmVectorStruct(-1, 3), vector.RotateLeft());
        Assert.Equal(new RealmVectorStruct(1, -3), vector.RotateRight());
        Assert.Equal(new RealmVectorStruct(-3, -1), vector.Flip());
        Assert.Equal(new RealmVectorStruct(4, 1), vector + RealmVectorStruct.right);
        Assert.Equal(new RealmVectorStruct(3, 2), vector - RealmVectorStruct.down);
        Assert.Equal((3, 1), (vector.x, vector.y));
        Assert.Equal(new RealmVectorStruct(-1, 0), RealmVectorStruct.left);
        Assert.Equal(new RealmVectorStruct(0, 1), RealmVectorStruct.up);
    }

    /// <summary>
    /// The hash is (31 + x) * 31 + y: for (3, 1) that is 34 * 31 + 1 = 1055. With int.MaxValue the
    /// product wraps around instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 961)]
    [InlineData(-1, -1, 929)]
    [InlineData(3, 1, 1055)]
    [InlineData(int.MaxValue, 0, -2147482718)]
    public void BothFormsHashAlike(int x, int y, int hash)
    {
        Assert.Equal(hash, new RealmVectorStruct(x, y).GetHashCode());
        Assert.Equal(hash, new RealmVector(x, y).GetHashCode());
    }

    [Fact]
    public void EqualityKeepsToItsOwnForm()
    {
        var vector = new RealmVector(4, 7);
        var value = new RealmVectorStruct(vector);

        Assert.Equal(new RealmVector(4, 7), vector);
        Assert.NotEqual(new RealmVector(7, 4), vector);
        // Both hold (4, 7) and hash alike, yet neither form equals the other.
        Assert.False(vector.Equals(value));
        // The cast selects Equals(object), which must check the type before comparing.
        Assert.False(value.Equals((object)vector));
        Assert.True(value.Equals((object)new RealmVectorStruct(4, 7)));
        Assert.True(value == new RealmVectorStruct(4, 7));
        Assert.True(value != RealmVectorStruct.Invalid);
        Assert.Equal(("RealmVector [x=4, y=7]", "(4, 7)", "(-1, -1)"), (vector.ToString(), value.ToString(), RealmVectorStruct.Invalid.ToString()));
    }
}
