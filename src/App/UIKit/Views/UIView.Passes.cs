namespace Ombrix.UIKit;

// The two passes over a tree of views. Each reaches a view a fixed number of times, however deep it lies.
public partial class UIView
{
    /// <summary>
    /// A round settles one more step of a dependency that runs against the tree's order, such as parent on child.
    /// </summary>
    private const int MaxLayoutRounds = 8;

    /// <summary>Set while a view further up is laying this one out, and so does the repeating for both.</summary>
    private bool isLedInLayout;

    private bool hasTranslatedSubtree;

    /// <summary>Lays out the views and layout components of the subtree until nothing moves any more.</summary>
    public virtual void LayOut()
    {
        if (DataCommon.main.disableLayout)
        {
            return;
        }

        if (isLedInLayout)
        {
            LayOutDownwards(Object);
            return;
        }

        Settle(includeViews: true);
        LayoutQueue.AfterLayOut(this);
    }

    /// <summary>The same for the layout components alone.</summary>
    public void LayOutInternal() => Settle(includeViews: false);

    /// <summary>Makes every view below this one read its texts again.</summary>
    public virtual void UpdateLanguage()
    {
        UpdateLanguageUnder(Object);
        hasTranslatedSubtree = true;
    }

    /// <summary>Runs the layout components of one object.</summary>
    public static void LayOutObj(SceneObject obj)
    {
        for (var i = 0; i < obj.Components.Count; i++)
        {
            (obj.Components[i] as LayOutBase)?.LayOut();
        }
    }

    internal static void UpdateLanguageUnder(SceneObject parent)
    {
        foreach (var child in parent.Children.ToArray())
        {
            var isDone = false;
            foreach (var view in child.Components.OfType<UIView>().Where(view => view.IsAlive()).ToArray())
            {
                Log.Verbose($" UpdateLanguage child.name={child.Name}");
                view.hasTranslatedSubtree = false;
                view.UpdateLanguage();
                isDone |= view.hasTranslatedSubtree;
            }

            // A plain object, or an override that does not call the base, must not cut off the views below.
            if (!isDone)
            {
                UpdateLanguageUnder(child);
            }
        }
    }

    private static void LayOutDownwards(SceneObject obj)
    {
        LayOutObj(obj);
        for (var i = 0; i < obj.Children.Count; i++)
        {
            var child = obj.Children[i];
            var hasView = false;
            for (var k = 0; k < child.Components.Count; k++)
            {
                if (child.Components[k] is UIView view)
                {
                    hasView = true;
                    view.LayOutLed();
                }
            }

            if (!hasView)
            {
                LayOutDownwards(child);
            }
        }
    }

    private static void LayOutComponents(SceneObject obj)
    {
        LayOutObj(obj);
        for (var i = 0; i < obj.Children.Count; i++)
        {
            LayOutComponents(obj.Children[i]);
        }
    }

    /// <summary>A number that changes whenever anything in the subtree moves, or changes its size or its visibility.</summary>
    private static int Fingerprint(SceneObject obj)
    {
        var place = obj.Transform;
        var hash = HashCode.Combine(obj.Active, place.AnchoredPosition, place.SizeDelta, place.LocalScale);
        for (var i = 0; i < obj.Children.Count; i++)
        {
            hash = HashCode.Combine(hash, Fingerprint(obj.Children[i]));
        }

        return hash;
    }

    private void LayOutLed()
    {
        isLedInLayout = true;
        try
        {
            LayOut();
        }
        finally
        {
            isLedInLayout = false;
        }
    }

    private void Settle(bool includeViews)
    {
        var before = Fingerprint(Object);
        for (var round = 0; round < MaxLayoutRounds; round++)
        {
            if (includeViews)
            {
                LayOutDownwards(Object);
            }

            // Last, because a layout component has the final say over a view that sizes itself.
            LayOutComponents(Object);
            var after = Fingerprint(Object);
            if (after == before)
            {
                return;
            }

            before = after;
        }
    }
}
