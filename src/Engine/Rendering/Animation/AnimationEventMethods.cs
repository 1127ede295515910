using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zorvikar.Engine.Rendering.Animation;

/// <summary>
/// Calls the public methods named like an animation event on the components of the animator's object: without
/// arguments, or with the event itself, its string, its float or its int.
/// </summary>
internal static class AnimationEventMethods
{
    private static readonly ConcurrentDictionary<(Type, string), (MethodInfo Method, Type? Argument)?> Methods = new();
    private static readonly object?[] NoArguments = [];

    // An event's values never change (it is a record; a copy is another event), so each is boxed once and kept with
    // it, one argument array per kind of parameter.
    private static readonly ConditionalWeakTable<AnimationEvent, object?[]?[]> EventArguments = new();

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

            if (Methods.GetOrAdd((component.GetType(), e.FunctionName), static key => Find(key.Item1, key.Item2)) is not var (method, argument))
            {
                continue;
            }

            found = true;
            var arguments = argument is null ? NoArguments : ArgumentsFor(e, argument);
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

    private static (MethodInfo, Type?)? Find(Type type, string name)
    {
        foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            if (method.Name != name)
            {
                continue;
            }

            var parameters = method.GetParameters();
            if (parameters.Length == 0)
            {
                return (method, null);
            }

            if (parameters.Length == 1 && IsArgumentType(parameters[0].ParameterType))
            {
                return (method, parameters[0].ParameterType);
            }
        }

        return null;
    }

    private static object?[] ArgumentsFor(AnimationEvent e, Type type)
    {
        var byKind = EventArguments.GetValue(e, static _ => new object?[4][]);
        var kind = type == typeof(AnimationEvent) ? 0 : type == typeof(string) ? 1 : type == typeof(float) ? 2 : 3;
        return byKind[kind] ??= [Argument(type, e)];
    }

    private static bool IsArgumentType(Type type) => type == typeof(AnimationEvent) || type == typeof(string) || type == typeof(float) || type == typeof(int);

    // Each branch is boxed on its own: in one conditional expression the int would be widened to the float's type,
    // and a method taking an int could never be called.
    private static object Argument(Type type, AnimationEvent e) =>
        type == typeof(AnimationEvent) ? e : type == typeof(string) ? e.StringParameter : type == typeof(float) ? (object)e.FloatParameter : (object)e.IntParameter;
}
