/*
 * Collects the whole subtree anew on each call, without the parent itself, and takes the first
 * name that matches, or null.
 */
namespace Ombrix.UIKit;

/// <summary>Finds descendants by name, whatever its case. Parents come before their children.</summary>
public static class UIFind
{
    public static SceneObject? FindByName(SceneObject parent, string name)
    {
        List<SceneObject> descendants = [];
        UI.GetChilds(parent, descendants, all: true);
        return descendants.Find(obj => obj.Name.Equals(name, StringComparison.OrdinalIgnoreCase));
    }

    public static SceneObject? FindChild(SceneObject parent, string name) => FindByName(parent, name);

    public static T? FindChild<T>(SceneObject parent, string name) where T : class
    {
        var child = FindChild(parent, name);
        if (child is null)
        {
            Log.Verbose("FindChild obj == null");
        }

        // Only the first object of that name is asked for its T; a later namesake is not tried.
        return child?.Get<T>();
    }
}
