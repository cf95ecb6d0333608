namespace Ombrix.Game;

/// <summary>The base of the place screens.</summary>
public abstract class UIPlaceBase : UIView
{
    /// <summary>The position of the place that was tapped last.</summary>
    public int indexClick;

    /// <summary>Makes a place current and opens it.</summary>
    public abstract void GotoNext(int idx);

    /// <summary>Opens the tapped place at once, with a video over it whose result changes nothing.</summary>
    public void ShowAlertAdVideo()
    {
        GotoNext(indexClick);
        AdKitCommon.main.callbackAdVideoFinish = null;
        AdKitCommon.main.ShowAdVideo();
    }
}
