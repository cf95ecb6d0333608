using System.Reflection;

namespace Ombrix.Engine;

/// <summary>Calls components' methods by name.</summary>
internal static class Messages
{
    public static bool Deliver(SceneObject receiver, string methodName, string text)
    {
        var delivered = false;
        foreach (var component in receiver.Components.ToArray())
        {
            if (FindMethod(component.GetType(), methodName, typeof(string)) is { } method)
            {
                var arguments = method.GetParameters().Length == 0 ? null : new object[] { text };
                method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null);
                delivered = true;
            }
        }

        return delivered;
    }

    /// <summary>The most derived method of that name that takes the argument, else one that takes nothing.</summary>
    public static MethodInfo? FindMethod(Type type, string name, Type? argument)
    {
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var level = type; level is not null; level = level.BaseType)
        {
            var withArgument = argument is null ? null : level.GetMethod(name, Own, [argument]);
            if ((withArgument ?? level.GetMethod(name, Own, [])) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
