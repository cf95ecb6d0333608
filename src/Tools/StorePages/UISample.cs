namespace Ombrix.Tools;

public sealed class SampleViewController() : ScreenController<SampleViewController, UISample>(nameof(UISample));

/// <summary>The smallest screen that the screenshot maker can capture: copy it to begin a new page.</summary>
public sealed class UISample : UIView
{
    protected override void OnStart()
    {
        base.OnStart();
        OnUIDidFinish();
    }
}
