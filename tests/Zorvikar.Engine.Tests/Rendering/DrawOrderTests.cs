using System.Numerics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using static Zorvikar.Engine.Tests.Rendering.SceneFixture;

namespace Zorvikar.Engine.Tests.Rendering;

/// <summary>
/// A camera's draws are put in order again each frame from the last frame's order: a change between frames (a move, a
/// sorting order, a material's queue, the camera itself) shows in the next frame's order, small or sweeping.
/// </summary>
public sealed class DrawOrderTests
{
    private const int Boxes = 12;

    public static TheoryData<string, int[]> Changes => new()
    {
        // Blended draws go far to near: the nearest box moved behind the farthest goes first.
        { "move", [0, 11, 10, 9, 8, 7, 6, 5, 4, 3, 2, 1] },
        { "sorting order", [10, 9, 8, 7, 6, 5, 4, 3, 2, 1, 0, 11] },
        { "queue", [11, 10, 9, 8, 7, 6, 4, 3, 2, 1, 0, 5] },

        // Seen from the far end every pair turns round.
        { "camera", [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeBetweenFramesShowsInTheNextFramesOrder(string change, int[] expected)
    {
        using var engine = TestEngine.Start();
        var recording = engine.Record();
        var camera = AddCamera("Camera", new Vector3(0f, 0f, -10f), new Vector3(0f, 0f, 5f));
        var glass = new Material(Shader.Find("Zorvikar/Transparent")!, "Glass");
        var boxes = Enumerable.Range(0, Boxes).Select(i => AddBox($"Box {i}", new Vector3(0f, 0f, i), glass)).ToList();
        engine.Step();
        engine.Step();
        Assert.Equal(Enumerable.Range(0, Boxes).Reverse(), DrawnBoxes(recording, boxes));

        switch (change)
        {
            case "move":
                boxes[0].Transform.Position = new Vector3(0f, 0f, 20f);
                break;
            case "sorting order":
                boxes[11].SortingOrder = 1;
                break;
            case "queue":
                boxes[5].SharedMaterial = new Material(glass) { RenderQueue = RenderQueue.Transparent + 1 };
                break;
            case "camera":
                camera.Transform.Position = new Vector3(0f, 0f, 25f);
                camera.Transform.LookAt(new Vector3(0f, 0f, 5f));
                break;
        }

        engine.Step();

        Assert.Equal(expected, DrawnBoxes(recording, boxes));
    }

    private static List<int> DrawnBoxes(RecordingDrawContext recording, List<MeshRenderer> boxes) =>
        recording.Meshes.Select(m => boxes.FindIndex(b => b.Transform.Position == m.Matrix.Translation)).ToList();
}
