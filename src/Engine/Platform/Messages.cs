using System.Reflection;

namespace Ombrix.Engine;

/// <summary>Calls components' methods by name.</summary>
internal static class Messages
{
    /// <summary>
    /// Calls the public method of that name on each component of the receiver. A message comes from outside the program,
    /// so it never reaches a method that is not public: a name that no component has as a public method runs nothing,
    /// and is told of in a warning the first time in a run, later only in the verbose log.
    /// </summary>
    public static void Deliver(SceneObject receiver, string methodName, string text)
    {
        var delivered = false;
        foreach (var component in receiver.Components.ToArray())
        {
            if (FindMethod(component.GetType(), methodName, typeof(string), isPublicOnly: true) is { } method)
            {
                var arguments = method.GetParameters().Length == 0 ? null : new object[] { text };
                method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null);
                delivered = true;
            }
        }

        if (delivered)
        {
            return;
        }

        var name = $"{receiver.Name}.{methodName}";
        var line = $"Message {name}: no component of {receiver.Name} has a public method {methodName}, so nothing ran";
        if (PerRun.Get<Unheard>().Add(name))
        {
            Log.Warning(line);
        }
        else
        {
            Log.Verbose(line);
        }
    }

    /// <summary>The most derived method of that name that takes the argument, else one that takes nothing.</summary>
    public static MethodInfo? FindMethod(Type type, string name, Type? argument, bool isPublicOnly = false)
    {
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;
        var flags = isPublicOnly ? Own : Own | BindingFlags.NonPublic;
        for (var level = type; level is not null; level = level.BaseType)
        {
            var withArgument = argument is null ? null : level.GetMethod(name, flags, [argument]);
            if ((withArgument ?? level.GetMethod(name, flags, [])) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The object-and-method names of the run's messages that found no method to run.</summary>
    private sealed class Unheard : HashSet<string>;
}
