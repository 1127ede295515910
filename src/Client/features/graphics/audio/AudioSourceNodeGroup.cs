using System.Collections;
using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Audio;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Graphics.Audio;

/// <summary>
/// One looping water sound whose loudness follows the distance from the camera's ground point to the nearest of
/// its sound points (the transforms of terrain tiles or placed nodes).
/// </summary>
public sealed class AudioSourceNodeGroup : Component
{
    /// <summary>Changes within this time are taken by one rebuild.</summary>
    public const float RebuildDelay = 0.5f;

    private readonly HashSet<Transform> nodeList = new(LiteralTransformComparer.Instance);
    private AudioSource? audioSource;
    private KdTree<Transform>? nodeTree;
    private Routine? updateTreeRoutine;
    private float volume;

    public AudioSourceNodeKey enumKey { get; set; }

    public CamType cameraType { get; set; } = CamType.World;

    public float distanceThresholdStart { get; set; }

    public float distanceThresholdEnd { get; set; } = 1f;

    public float zoomedInMaxVolume { get; set; } = 1f;

    public float zoomedOutMaxVolume { get; set; } = 1f;

    public float zoomedInPitch { get; set; } = 1f;

    public float zoomedOutPitch { get; set; } = 1f;

    /// <summary>The node found nearest at the last update, or null.</summary>
    public Transform? closestNode { get; private set; }

    public AudioSource? AudioSource => audioSource;

    /// <summary>Gives the looping clip when the source has none yet (clips load after the group is made).</summary>
    public Func<AudioClip?>? ClipSource { get; set; }

    public int NodeCount => nodeList.Count;

    /// <summary>Rebuilds of the tree so far (each add burst costs one).</summary>
    public int BuildCount { get; private set; }

    public float GetVolume() => volume;

    public void AddNode(Transform nodeTransform)
    {
        nodeList.Add(nodeTransform);
        ScheduleRebuild();
    }

    public void RemoveNode(Transform nodeTransform)
    {
        nodeList.Remove(nodeTransform);
        ScheduleRebuild();
    }

    /// <summary>Drops the nodes whose object is gone and rebuilds from the present positions.</summary>
    /// <remarks>
    /// A node that merely moved (a pooled tile put somewhere else) is kept: it is placed anew by the rebuild.
    /// </remarks>
    public void ValidateNodes()
    {
        nodeList.RemoveWhere(n => n.IsDestroyed || n.SceneObject.IsDestroyed);
        BuildTree();
    }

    public void BuildTree()
    {
        if (nodeTree is null)
        {
            nodeTree = new KdTree<Transform>(just2D: true);
        }
        else
        {
            nodeTree.Clear();
        }

        if (nodeList.Count > 0)
        {
            var nodes = new Transform[nodeList.Count];
            nodeList.CopyTo(nodes);
            AddMediansFirst(nodeTree, nodes, 0, nodes.Length, 0);
        }

        BuildCount++;
    }

    public void UpdateVolume()
    {
        if (CameraManager.Instance is not { } cameras || audioSource is null || audioSource.IsDestroyed)
        {
            return;
        }

        if (cameras.GetActiveCameraType() == cameraType && nodeTree is { Count: > 0 })
        {
            if (cameras.GetController(cameraType) is not { } controller)
            {
                return;
            }

            var ground = controller.groundPoint;
            var nearest = nodeTree.FindClosest(ground);
            closestNode = nearest;
            if (nearest is null)
            {
                return;
            }

            var distance = Vector3.Distance(nearest.Position, ground);
            volume = Math.Clamp((distanceThresholdEnd - distance) / (distanceThresholdEnd - distanceThresholdStart), 0f, 1f);
            var zoom = SoundManager.Instance?.GetSoundZoomLevel() ?? 0f;
            audioSource.Volume = volume * Math.Clamp(zoomedInMaxVolume + zoom * (zoomedOutMaxVolume - zoomedInMaxVolume), 0f, 1f);
            audioSource.Pitch = Math.Clamp(zoomedInPitch + zoom * (zoomedOutPitch - zoomedInPitch), 0f, 1f);
            if (!audioSource.IsActiveAndEnabled)
            {
                audioSource.Clip ??= ClipSource?.Invoke();
                audioSource.Enabled = true;
            }

            return;
        }

        if (audioSource.IsActiveAndEnabled)
        {
            audioSource.Volume = 0f;
            audioSource.Enabled = false;
            closestNode = null;
        }
    }

    protected override void Awake() => audioSource = GetComponent<AudioSource>();

    // The tree is never balanced and takes its shape from the order of insertion; tiles arrive in map order, which
    // makes a deep, lopsided tree that searches slower than a scan. Adding each range's median on the split axis
    // first gives a balanced tree of the same nodes.
    internal static void AddMediansFirst(KdTree<Transform> tree, Transform[] nodes, int start, int end, int depth)
    {
        if (start >= end)
        {
            return;
        }

        var onX = (depth & 1) == 0;
        Array.Sort(nodes, start, end - start, onX ? ByX : ByZ);
        var median = start + (end - start) / 2;
        var split = onX ? nodes[median].Position.X : nodes[median].Position.Z;

        // Equal coordinates are filed on the right: the median is the first of its equals.
        while (median > start && (onX ? nodes[median - 1].Position.X : nodes[median - 1].Position.Z) == split)
        {
            median--;
        }

        tree.Add(nodes[median]);
        AddMediansFirst(tree, nodes, start, median, depth + 1);
        AddMediansFirst(tree, nodes, median + 1, end, depth + 1);
    }

    private static readonly Comparer<Transform> ByX = Comparer<Transform>.Create((a, b) => a.Position.X.CompareTo(b.Position.X));

    private static readonly Comparer<Transform> ByZ = Comparer<Transform>.Create((a, b) => a.Position.Z.CompareTo(b.Position.Z));

    private void ScheduleRebuild()
    {
        if (updateTreeRoutine is { IsRunning: true })
        {
            return;
        }

        updateTreeRoutine = StartRoutine(RebuildLater());
    }

    private IEnumerator RebuildLater()
    {
        yield return new WaitForSecondsRealtime(RebuildDelay);
        BuildTree();
        UpdateVolume();
        updateTreeRoutine = null;
    }
}
