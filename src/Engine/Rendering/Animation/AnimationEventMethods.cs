using System.Collections.Concurrent;
using System.Reflection;

namespace Zorvikar.Engine.Rendering.Animation;

/// <summary>
/// Calls the public methods named like an animation event on the components of the animator's object: without
/// arguments, or with the event itself, its string, its float or its int.
/// </summary>
internal static class AnimationEventMethods
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    /// <summary>True when at least one component had a method of the event's name.</summary>
    public static bool Invoke(SceneObject sceneObject, AnimationEvent e)
    {
        var found = false;
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            var method = Methods.GetOrAdd((component.GetType(), e.FunctionName), static key => Find(key.Item1, key.Item2));
            if (method is null)
            {
                continue;
            }

            found = true;
            var parameters = method.GetParameters();
            object?[] arguments = parameters.Length == 0 ? [] : [Argument(parameters[0].ParameterType, e)];
            try
            {
                method.Invoke(component, arguments);
            }
            catch (TargetInvocationException failure) when (failure.InnerException is not null)
            {
                EngineConsole.LogException(failure.InnerException, $"animation event \"{e.FunctionName}\"");
            }
        }

        return found;
    }

    private static MethodInfo? Find(Type type, string name)
    {
        foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            if (method.Name != name)
            {
                continue;
            }

            var parameters = method.GetParameters();
            if (parameters.Length == 0 || (parameters.Length == 1 && IsArgumentType(parameters[0].ParameterType)))
            {
                return method;
            }
        }

        return null;
    }

    private static bool IsArgumentType(Type type) => type == typeof(AnimationEvent) || type == typeof(string) || type == typeof(float) || type == typeof(int);

    private static object Argument(Type type, AnimationEvent e) =>
        type == typeof(AnimationEvent) ? e : type == typeof(string) ? e.StringParameter : type == typeof(float) ? e.FloatParameter : e.IntParameter;
}
