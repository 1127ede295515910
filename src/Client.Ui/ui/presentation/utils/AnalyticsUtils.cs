using Zorvikar.Engine.Scenes;

namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>What the analytics listeners ask of the active scene.</summary>
public static class AnalyticsUtils
{
    public static bool SceneNameContains(Scene? scene, string targetName) =>
        !string.IsNullOrEmpty(scene?.Name) && scene.Name.Contains(targetName, StringComparison.Ordinal);
}
