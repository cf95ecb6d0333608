/*
 * Flattens the scene tree into one sorted list for a camera. Collect walks from the roots through
 * Visit, which gathers entries with their inherited opacity, and Entry's comparison then orders
 * them. The list is reused, so a result holds only until the next Collect.
 */
using System.Runtime.InteropServices;

namespace Ombrix.Engine;

/// <summary>
/// The canvases and free-standing visuals of the scene, back to front. Touches search the same list from its end.
/// </summary>
internal sealed class DrawList(SceneGraph graph)
{
    private readonly List<Entry> _entries = [];

    public List<Entry> Collect(Camera? camera, bool withScreenCanvases)
    {
        _entries.Clear();
        foreach (var root in graph.Roots)
        {
            // Without a camera the mask is 0, so only screen canvases can be listed.
            Visit(root, 1, camera?.LayerMask ?? 0, withScreenCanvases);
        }

        CollectionsMarshal.AsSpan(_entries).Sort();
        return _entries;
    }

    private void Visit(SceneObject obj, float opacity, int layerMask, bool withScreenCanvases)
    {
        if (!obj.IsActiveInScene)
        {
            return;
        }

        // Mask 5 shows layer 2 (5 >> 2 & 1 = 1) but not layer 1.
        var isSeen = (layerMask >> obj.Layer & 1) != 0;
        if (obj.Get<Canvas>() is { } canvas)
        {
            var isOnScreen = canvas.Mode == CanvasMode.Screen;
            if (canvas.Enabled && (isOnScreen ? withScreenCanvases : isSeen))
            {
                _entries.Add(new Entry(canvas, isOnScreen, canvas.Order, obj.Transform.Position.Z, _entries.Count, opacity));
            }

            // A canvas ends the descent even when disabled or unseen, and its own Fade is not in
            // the entry's opacity.
            return;
        }

        opacity *= Fade.Of(obj);
        for (var i = 0; isSeen && i < obj.Components.Count; i++)
        {
            if (obj.Components[i] is Visual { Enabled: true } visual)
            {
                _entries.Add(new Entry(visual, false, visual.Order, obj.Transform.Position.Z, _entries.Count, opacity));
            }
        }

        // Children of an unseen object are still visited, since each has its own layer.
        for (var i = 0; i < obj.Children.Count; i++)
        {
            Visit(obj.Children[i], opacity, layerMask, withScreenCanvases);
        }
    }

    internal readonly record struct Entry(Component Item, bool IsOnScreen, int Order, float Depth, int Sequence, float Opacity)
        : IComparable<Entry>
    {
        /// <summary>
        /// Screen canvases come last, and greater depth comes first within an order. Sequence
        /// settles ties in tree order, because the sort is unstable.
        /// </summary>
        public int CompareTo(Entry other) =>
            (IsOnScreen, Order, -Depth, Sequence).CompareTo((other.IsOnScreen, other.Order, -other.Depth, other.Sequence));
    }
}
