namespace Ombrix.UIKit;

/// <summary>A view that leaves its first layout to its owner.</summary>
public class UIBoard : UIView
{
    protected override void OnStart()
    {
    }
}
