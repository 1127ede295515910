using System.Numerics;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Battle.Motion;

/// <summary>Holds bones at fixed scales whatever the animation does to them.</summary>
public sealed class BoneScaler : Component
{
    public List<BoneScale> boneScales = [];

    protected override void LateUpdate()
    {
        foreach (var scale in boneScales)
        {
            scale.bone?.LocalScale = scale.targetScale;
        }
    }
}

public sealed class BoneScale
{
    public Transform? bone;
    public Vector3 targetScale = Vector3.One;
}
