namespace Ombrix.UIKit;

/// <summary>A view that answers the back key. It need not poll: each release goes to the frontmost such view alone.</summary>
public interface IBackKeyHandler
{
    void OnBackKey();
}

internal static class BackKey
{
    /// <summary>Hands one release to the frontmost handler. A pop-up without a handler swallows it.</summary>
    public static void Dispatch()
    {
        var receiver = Scene.Roots.Prepend(DataApp.main.mainCanvas.Object)
            .OrderByDescending(root => root.Get<Canvas>()?.Order ?? 0)
            .Select(root => Shield.FindFrontmost(root, 0, static (obj, _) => Shield.IsOn(obj) || HandlerOf(obj) is not null))
            .FirstOrDefault(found => found is not null);
        if (receiver is not null)
        {
            HandlerOf(receiver)?.OnBackKey();
        }
    }

    private static IBackKeyHandler? HandlerOf(SceneObject obj) =>
        obj.Get<IBackKeyHandler>() is Component { Enabled: true } and IBackKeyHandler handler ? handler : null;
}
