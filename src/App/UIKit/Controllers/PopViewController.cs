namespace Ombrix.UIKit;

public interface IPopViewControllerDelegate
{
    /// <summary>Called while the controller's view still exists.</summary>
    void OnPopViewControllerDidClose(PopViewController controller);
}

/// <summary>A controller that is shown over another. Nothing under it gets touches or the back key meanwhile.</summary>
public class PopViewController : UIViewController
{
    public IPopViewControllerDelegate? iDelegate;

    private Shield? shield;

    /// <summary>Whether it is open by <see cref="Show"/>, as opposed to closed, pushed or made the root.</summary>
    public bool isShownOver => shield.IsAlive();

    /// <summary>Shows this over a controller; without one, over the root controller.</summary>
    public void Show(UIViewController? controller = null, IPopViewControllerDelegate? dele = null)
    {
        iDelegate = dele;
        SetViewParent((controller ?? AppSceneBase.main.rootViewController)?.objController ?? DataApp.main.mainCanvas.Object);
        objController?.BringToFront();
        if (view.IsAlive() && !isShownOver)
        {
            shield = Shield.PutUnder(view);
        }
    }

    public void Close()
    {
        iDelegate?.OnPopViewControllerDidClose(this);
        DestroyObjController();
    }
}
