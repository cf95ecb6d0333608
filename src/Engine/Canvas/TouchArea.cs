namespace Ombrix.Engine;

/// <summary>Lets its object's rectangle take touches although nothing is drawn there.</summary>
public sealed class TouchArea : Visual
{
    internal override void Draw(Painter painter)
    {
    }
}
