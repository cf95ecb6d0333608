namespace Ombrix.UIKit;

/// <summary>The kit's shared data. It holds none yet, but code of the family reaches it by this name.</summary>
public sealed class DataUI
{
    public static DataUI main => PerRun.Get<DataUI>();
}

/// <summary>The kit's resource names. They live with the widgets that use them.</summary>
public sealed class UIKitRes;

/// <summary>A view handed about together with its placing.</summary>
public sealed class UITransform
{
    public UIView? ui;
}
