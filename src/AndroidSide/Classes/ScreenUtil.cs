namespace Ombrix.AndroidSide;

/// <summary>The heights of the system's bars, in pixels.</summary>
[AndroidClass("com.ombrix.common.ScreenUtil")]
internal sealed class ScreenUtil(Phone phone)
{
    public int getTopBarHeight() => phone.TopBarHeight;
    public int getBottomNavigationBarHeight() => phone.BottomBarHeight;
}
