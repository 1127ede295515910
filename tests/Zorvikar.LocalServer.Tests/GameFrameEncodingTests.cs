using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Zorvikar.LocalServer.Game;

namespace Zorvikar.LocalServer.Tests;

public sealed class GameFrameEncodingTests
{
    [Theory]
    [InlineData("a", true)]
    [InlineData("pong", true)]
    [InlineData(256, true)]
    [InlineData(257, false)]
    [InlineData(5000, false)]
    public void AShortTextIsStoredALongOneDeflatedAndEitherReadsBackWhole(object text, bool stored)
    {
        // A number stands for a text of that many UTF-8 bytes, two-byte letters but for the last.
        string value = text is int bytes ? new string('é', bytes / 2) + new string('z', bytes % 2) : (string)text;

        byte[] frame = GameFrames.Encode(value);

        Assert.Equal((uint)(frame.Length - GameFrames.HeaderLength), BinaryPrimitives.ReadUInt32BigEndian(frame));
        // The first deflate block's type: 0 is stored.
        Assert.Equal(stored, ((frame[GameFrames.HeaderLength + 10] >> 1) & 3) == 0);
        using var gzip = new GZipStream(new MemoryStream(frame, GameFrames.HeaderLength, frame.Length - GameFrames.HeaderLength), CompressionMode.Decompress);
        using var read = new MemoryStream();
        gzip.CopyTo(read);
        Assert.Equal(value, Encoding.UTF8.GetString(read.ToArray()));
    }
}
