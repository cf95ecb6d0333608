namespace Ombrix.Game;

/// <summary>The base of the level screens.</summary>
public class UIGuankaBase : UIView, IBackKeyHandler
{
    /// <summary>The place that the screen was opened for.</summary>
    public int indexPlace;

    public void OnBackKey() => OnClickBtnBack();

    public void OnClickBtnBack() => controller?.naviController?.Pop();

    /// <summary>Fetches what a web build needs before the screen can show it. It may be called on the template.</summary>
    public virtual void PreLoadDataForWeb()
    {
    }
}
