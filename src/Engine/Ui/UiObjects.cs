namespace Zorvikar.Engine.Ui;

/// <summary>Creating UI scene objects from code.</summary>
public static class UiObjects
{
    /// <summary>The object's rect transform, replacing its plain transform (and keeping its placement) when it has none.</summary>
    public static RectTransform EnsureRectTransform(this SceneObject sceneObject) =>
        sceneObject.Transform as RectTransform ?? sceneObject.AddComponent<RectTransform>();

    /// <summary>A new scene object with a rect transform under <paramref name="parent"/> (a root when null).</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var sceneObject = new SceneObject(name, parent?.SceneObject);
        return sceneObject.EnsureRectTransform();
    }

    /// <summary>A new scene object with a rect transform and a <typeparamref name="T"/> under <paramref name="parent"/>.</summary>
    public static T Create<T>(string name, Transform? parent = null)
        where T : Component, new()
    {
        var rect = Create(name, parent);
        return rect.SceneObject.AddComponent<T>();
    }
}
