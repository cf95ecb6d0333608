namespace Ombrix.Services;

/// <summary>The place of a native ad's picture.</summary>
public sealed class UIAdNative : UIView
{
    public Image? image;
}
