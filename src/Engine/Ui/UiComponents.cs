namespace Zorvikar.Engine.Ui;

/// <summary>Component queries of the UI toolkit that skip disabled components without allocating.</summary>
internal static class UiComponents
{
    public static void Collect<T>(SceneObject sceneObject, List<T> results)
        where T : class => sceneObject.GetComponents(results);

    /// <summary>Appends the components of type <typeparamref name="T"/> that are active and enabled (or are not components).</summary>
    public static void CollectEnabled<T>(SceneObject sceneObject, List<T> results)
        where T : class
    {
        var components = sceneObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && components[i].IsActiveAndEnabled)
            {
                results.Add(match);
            }
        }
    }

    public static T? GetEnabled<T>(SceneObject sceneObject)
        where T : class
    {
        var components = sceneObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && components[i].IsActiveAndEnabled)
            {
                return match;
            }
        }

        return null;
    }
}
