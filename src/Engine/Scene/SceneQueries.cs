using System.Diagnostics.CodeAnalysis;

namespace Ombrix.Engine;

/// <summary>Ways of finding objects and components. Searches include the object itself and inactive objects.</summary>
public static class SceneQueries
{
    /// <summary>False for null and for what has been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? obj) => obj is { IsDestroyed: false };

    /// <inheritdoc cref="IsAlive(SceneObject?)"/>
    public static bool IsAlive([NotNullWhen(true)] this Component? component) =>
        component is { IsDestroyed: false, Object.IsDestroyed: false };

    public static T Require<T>(this SceneObject obj) where T : class =>
        obj.Get<T>() ?? throw new InvalidOperationException($"{obj.Path} has no {typeof(T).Name}.");

    public static T GetOrAdd<T>(this SceneObject obj) where T : Component, new() => obj.Get<T>() ?? obj.Add<T>();

    public static T? GetInParents<T>(this SceneObject? obj) where T : class =>
        obj is null ? null : obj.Get<T>() ?? obj.Parent.GetInParents<T>();

    public static T? GetInChildren<T>(this SceneObject obj) where T : class
    {
        var found = obj.Get<T>();
        for (var i = 0; found is null && i < obj.Children.Count; i++)
        {
            found = obj.Children[i].GetInChildren<T>();
        }

        return found;
    }

    /// <summary>
    /// Every <typeparamref name="T"/> in the subtree, depth first, parents before children; appended to
    /// <paramref name="into"/> when given.
    /// </summary>
    public static List<T> GetAllInChildren<T>(this SceneObject obj, List<T>? into = null) where T : class
    {
        into ??= [];
        for (var i = 0; i < obj.Components.Count; i++)
        {
            if (obj.Components[i] is T match)
            {
                into.Add(match);
            }
        }

        for (var i = 0; i < obj.Children.Count; i++)
        {
            obj.Children[i].GetAllInChildren(into);
        }

        return into;
    }

    /// <summary>The subtree, depth first, parents before children; appended to <paramref name="into"/> when given.</summary>
    public static List<SceneObject> SelfAndDescendants(this SceneObject obj, List<SceneObject>? into = null)
    {
        (into ??= []).Add(obj);
        for (var i = 0; i < obj.Children.Count; i++)
        {
            obj.Children[i].SelfAndDescendants(into);
        }

        return into;
    }

    /// <summary>Follows a path of child names such as "Bar/Title"; ".." goes up.</summary>
    public static SceneObject? Child(this SceneObject obj, string path)
    {
        var current = obj;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = name == ".." ? current?.Parent : current?.Children.FirstOrDefault(child => child.Name == name);
        }

        return current;
    }

    public static bool IsBelow(this SceneObject obj, SceneObject ancestor) =>
        obj.Parent is { } parent && (parent == ancestor || parent.IsBelow(ancestor));
}
