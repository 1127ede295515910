using System.Runtime.CompilerServices;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Graphics.Audio;

/// <summary>Transforms equal only to themselves, so a node whose object is already destroyed can still be found and removed.</summary>
public sealed class LiteralTransformComparer : IEqualityComparer<Transform>
{
    public static readonly LiteralTransformComparer Instance = new();

    public bool Equals(Transform? x, Transform? y) => ReferenceEquals(x, y);

    public int GetHashCode(Transform obj) => RuntimeHelpers.GetHashCode(obj);
}
