using System.Text;

namespace Zorvikar.Engine.Ui.Testing;

/// <summary>How the test API names an object in its messages: its path from the root of its hierarchy.</summary>
public static class UiTestPaths
{
    public static string PathOf(SceneObject sceneObject)
    {
        var builder = new StringBuilder(sceneObject.Name);
        for (var node = sceneObject.Parent; node is not null; node = node.Parent)
        {
            builder.Insert(0, '/').Insert(0, node.Name);
        }

        return "\"" + builder + "\"";
    }

    /// <summary>Whether <paramref name="node"/> is <paramref name="ancestor"/> or lies below it.</summary>
    public static bool IsAtOrBelow(SceneObject node, SceneObject ancestor)
    {
        for (SceneObject? current = node; current is not null; current = current.Parent)
        {
            if (ReferenceEquals(current, ancestor))
            {
                return true;
            }
        }

        return false;
    }
}
