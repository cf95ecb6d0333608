namespace Ombrix.UIKit;

/// <summary>Keeps its object out of its parent's row, column or grid.</summary>
public sealed class LayOutElement : Component
{
    public bool ignoreLayout;
}
