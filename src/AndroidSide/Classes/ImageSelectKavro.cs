namespace Ombrix.AndroidSide;

/// <summary>The gallery and the camera, both played by the computer's file dialog.</summary>
[AndroidClass("com.ombrix.common.ImageSelectKavro")]
internal sealed class ImageSelectKavro
{
    private readonly Ombrix.SysImageLib.DesktopWrapper dialog = new();

    public void KavroSetObjectInfo(string objName, string objMethod) => dialog.SetObjectInfo(objName, objMethod);
    public void KavroOpenImage() => dialog.OpenImage();
    public void KavroOpenCamera() => dialog.OpenImage();
}
