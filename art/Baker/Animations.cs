using System.Globalization;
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
        let count = (int?)XElement.Load(source.File).Attribute("data-frames") ?? 1
        from frame in Enumerable.Range(0, count)
        let path = $"{source.Relative[..^".svg".Length]}{frame}.png"
        select new Recipe(path, () => Pictures.Bake(Freeze(Drawing.Load(oven, source.File), (double)frame / count), path));

    /// <summary>Replaces each animateTransform by the transform that it gives its parent at that part of the loop.</summary>
    private static XElement Freeze(XElement drawing, double progress)
    {
        foreach (var animation in drawing.Descendants(drawing.Name.Namespace + "animateTransform").ToList())
        {
            var values = ((string?)animation.Attribute("values") ?? "").Split(';');
            if (values.Length < 2)
            {
                throw new InvalidDataException("an animateTransform needs at least two values");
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
