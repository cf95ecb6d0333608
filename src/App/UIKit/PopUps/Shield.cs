namespace Ombrix.UIKit;

/// <summary>An unseen sheet under a pop-up that keeps touches and the back key from everything further down.</summary>
internal sealed class Shield : Component
{
    /// <summary>Makes a shield that lasts as long as the pop-up does.</summary>
    public static Shield PutUnder(UIView popUp)
    {
        // The game underneath may have switched layout off, and no pop-up can do without it.
        DataCommon.main.disableLayout = false;
        var sheet = UI.CreateStretched(nameof(Shield), popUp.Object.Parent);
        sheet.SiblingIndex = popUp.Object.SiblingIndex;
        popUp.Lifetime.Register(sheet.DestroyNow);

        // Larger than its parent, which may stop short of the screen's edges.
        sheet.Transform.SizeDelta = AppSceneBase.main.sizeCanvas;
        sheet.Add<TouchArea>();
        return sheet.Add<Shield>();
    }

    public static bool IsOn(SceneObject obj) => obj.Get<Shield>() is { Enabled: true };

    /// <summary>Whether a shield lies in front of an object. The world is behind all of them.</summary>
    public static bool Covers(SceneObject obj) =>
        FindFrontmost(DataApp.main.mainCanvas.Object, obj, static (each, sought) => each == sought || IsOn(each)) is { } front
        && front != obj;

    /// <summary>The last drawn of the active objects that match. A pop-up on its way out does not count.</summary>
    public static SceneObject? FindFrontmost<T>(SceneObject root, T argument, Func<SceneObject, T, bool> matches)
    {
        if (!root.Active || root.Get<UIViewPop>() is { isClosing: true })
        {
            return null;
        }

        for (var i = root.Children.Count - 1; i >= 0; i--)
        {
            if (FindFrontmost(root.Children[i], argument, matches) is { } found)
            {
                return found;
            }
        }

        return matches(root, argument) ? root : null;
    }

    /// <summary>Lets touches and the back key through from now on, while its pop-up is still seen leaving.</summary>
    public void Lift()
    {
        Enabled = false;
        Object.GetOrAdd<PassThrough>();
    }
}
