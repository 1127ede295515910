using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Zorvikar.App.SceneBuilders;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.App.Tests;

public sealed class CityGroundTests
{
    /// <summary>
    /// The ground's corners, their colours and normals to the bit, as the city has always had them: its hills are seeded,
    /// and the reference pictures of the city stand on them. A hill's reach cut short, or the hills added up in another
    /// order, changes the digest.
    /// </summary>
    [Theory]
    [InlineData(73, 73, 10, "115d750d1693106033aa250446fe3e47502868f0911301704cfdd03321acfd1b")]
    [InlineData(5, 3, 10, "db0a5ce61c1cc5a7a0b2b5a175893aa02567cec1bb7f0c8a7fd76c24bdfb2b20")]
    [InlineData(40, 20, 7, "69fcf1c474b68887b255ea7f3ab4d4bc15e8c9e201ee8d6019ed79c9d7ecafd5")]
    public void TheSeededGroundIsTheSameToTheBit(int columns, int rows, int tileSize, string digest)
    {
        Mesh ground = CityGround.Ground(columns, rows, tileSize);

        Assert.Equal((columns + 1) * (rows + 1), ground.Vertices.Length);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(MemoryMarshal.AsBytes(ground.Vertices.AsSpan()));
        hash.AppendData(MemoryMarshal.AsBytes(ground.Colors.AsSpan()));
        hash.AppendData(MemoryMarshal.AsBytes(ground.Normals.AsSpan()));
        Assert.Equal(digest, Convert.ToHexStringLower(hash.GetHashAndReset()));
    }
}
