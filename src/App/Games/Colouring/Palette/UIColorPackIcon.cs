namespace Ombrix.Game;

/// <summary>A pack's tab picture: three of its own swatches in a heap, taken from across the pack.</summary>
public sealed class UIColorPackIcon : UIView
{
    public UIImage[] swatches = [];

    public void Show(IReadOnlyList<Color> colors)
    {
        for (var i = 0; i < swatches.Length; i++)
        {
            swatches[i].Object.Active = colors.Count > 0;
            if (colors.Count > 0)
            {
                swatches[i].UpdateColor(colors[i * colors.Count / swatches.Length]);
            }
        }
    }
}
