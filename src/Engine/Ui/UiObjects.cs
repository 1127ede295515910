namespace Zorvikar.Engine.Ui;

/// <summary>Creating UI scene objects from code.</summary>
public static class UiObjects
{
    /// <summary>The object's rect transform, replacing its plain transform (and keeping its placement) when it has none.</summary>
    public static RectTransform EnsureRectTransform(this SceneObject sceneObject) =>
        sceneObject.Transform as RectTransform ?? sceneObject.AddComponent<RectTransform>();

    /// <summary>A new scene object with a rect transform under <paramref name="parent"/> (a root when null), set up by <paramref name="configure"/>.</summary>
    public static RectTransform Create(string name, Transform? parent = null, Action<RectTransform>? configure = null)
    {
        var rect = (RectTransform)new SceneObject(name, parent?.SceneObject, new RectTransform()).Transform;
        configure?.Invoke(rect);
        return rect;
    }

    /// <summary>
    /// A new scene object with a rect transform and a <typeparamref name="T"/> under <paramref name="parent"/>, set up by
    /// <paramref name="configure"/> (where further components are added and the rect is placed).
    /// </summary>
    public static T Create<T>(string name, Transform? parent = null, Action<T>? configure = null)
        where T : Component, new()
    {
        var rect = Create(name, parent);
        var component = rect.SceneObject.AddComponent<T>();
        configure?.Invoke(component);
        return component;
    }
}
