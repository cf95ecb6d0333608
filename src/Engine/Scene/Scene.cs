namespace Ombrix.Engine;

/// <summary>The objects of the run as a whole.</summary>
public static class Scene
{
    public static IReadOnlyList<SceneObject> Roots => Run.Current.Graph.Roots;

    /// <summary>The first active object of that name, anywhere.</summary>
    public static SceneObject? Find(string name) => Find(Roots, name);

    /// <summary>Every component of a type, on active and inactive objects.</summary>
    public static List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        Run.Current.Graph.Roots.ForEach(root => root.GetAllInChildren(found));
        return found;
    }

    /// <summary>In the next frame, replaces the scene by the one of that index in <see cref="RunOptions.Scenes"/>.</summary>
    public static void Load(int index) => MainThread.Post(() => Run.Current.Graph.Load(index));

    private static SceneObject? Find(IReadOnlyList<SceneObject> objects, string name)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].Active && (objects[i].Name == name ? objects[i] : Find(objects[i].Children, name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
