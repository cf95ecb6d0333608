using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Playbox.Baker;

/// <summary>
/// Bakes art/animations/X.svg, one loop of an animation, into the frames X0.png, X1.png and so on.
/// The root's data-frames attribute says how many there are.
/// </summary>
public static class Animations
{
    public static IEnumerable<Recipe> Recipes(Oven oven) =>
        from source in oven.Sources("animations", "*.svg")
        let count = FrameCount(source.File)
        from frame in Enumerable.Range(0, count ?? 1)
        let path = $"{source.Relative[..^".svg".Length]}{frame}.png"
        select new Recipe(path, () => Pictures.Bake(Freeze(Load(oven, source.File, count), (double)frame / count!.Value), path));

    /// <summary>
    /// The frames that the root asks for, or null when it cannot be told: then one frame is baked, which says what is
    /// wrong with the drawing.
    /// </summary>
    private static int? FrameCount(string file)
    {
        try
        {
            var frames = XElement.Load(file).Attribute("data-frames")?.Value;
            return frames is null ? 1 : int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out var count)
                && count > 0 ? count : null;
        }
        catch (Exception error) when (error is XmlException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static XElement Load(Oven oven, string file, int? count)
    {
        var drawing = Drawing.Load(oven, file);
        return count is null
            ? throw new DrawingException(Drawing.NameOf(drawing), "its \"data-frames\" is no whole number of frames")
            : drawing;
    }

    /// <summary>Replaces each animateTransform by the transform that it gives its parent at that part of the loop.</summary>
    private static XElement Freeze(XElement drawing, double progress)
    {
        foreach (var animation in drawing.Descendants(drawing.Name.Namespace + "animateTransform").ToList())
        {
            var values = ((string?)animation.Attribute("values") ?? "").Split(';');
            if (values.Length < 2 || !values.All(value => double.TryParse(value, CultureInfo.InvariantCulture, out _)))
            {
                throw new DrawingException(Drawing.NameOf(drawing),
                    "an animateTransform needs two numbers or more as its values");
            }

            var position = progress * (values.Length - 1);
            var step = (int)position;
            var value = double.Lerp(Number(values[step]), Number(values[step + 1]), position - step);
            var type = (string?)animation.Attribute("type") ?? "translate";
            animation.Parent!.SetAttributeValue("transform",
                string.Create(CultureInfo.InvariantCulture, $"{type}({value:0.###})"));
            animation.Remove();
        }

        return drawing;
    }

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
