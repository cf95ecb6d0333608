namespace Ombrix.Game;

/// <summary>The base of the place screens.</summary>
public abstract class UIPlaceBase : UIView
{
    /// <summary>The position of the place that was tapped last.</summary>
    public int indexClick;

    /// <summary>Makes a place current and opens it.</summary>
    public abstract void GotoNext(int idx);

    public void ShowAlertAdVideo() => OnUIAlertAdVideoFinished(null, isYes: true);

    /// <summary>Yes opens the tapped place at once, with a video over it whose result nobody hears.</summary>
    public void OnUIAlertAdVideoFinished(UIViewAlert? alert, bool isYes)
    {
        if (isYes)
        {
            GotoNext(indexClick);
            AdKitCommon.main.callbackFinish = null;
            AdKitCommon.main.ShowAdVideo(onResult: null);
        }
    }
}
