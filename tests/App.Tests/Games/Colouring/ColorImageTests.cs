/*
 * Checks the working copy of a texture that flood fills run on. ColorImage takes the texels of a
 * texture, is read and changed point by point, and hands the changes back only with UpdateTexture.
 * RunFillColor spreads from a start point up to a border colour and leaves the touched area in
 * fillRect. The tests compare this with known bytes, with a plain recursive walk over random
 * walls, and with the extremes of a very long passage and a start outside the picture.
 */
namespace Ombrix.Tests.Game;

public class ColorImageTests
{
    [Theory]
    [InlineData(PixelFormat.Argb32)]
    [InlineData(PixelFormat.Rgba32)]
    [InlineData(PixelFormat.Rgb24)]
    public void Every_byte_value_survives_the_way_into_the_texture_and_back(PixelFormat format)
    {
        using var texture = new Texture(16, 16, format);
        var image = new ColorImage(texture);
        // Red rises while green falls, so swapped channels would show. Rgb24 stores no alpha, so
        // only opaque colours can come back from it.
        var colours =
            Enumerable.Range(0, 256).Select(i => Color.FromBytes(i, 255 - i, 7, format == PixelFormat.Rgb24 ? 255 : i)).ToList();
        // The fraction of 0.9 shows that coordinates are cut off and not rounded; rounding would
        // write to the next column.
        var points = Enumerable.Range(0, 256).Select(i => new Vector2(i % 16 + 0.9f, i / 16)).ToList();

        points.Zip(colours).ToList().ForEach(pair => image.SetImageColor(pair.First, pair.Second));
        // The changes so far exist only in the image; the texture gets them with UpdateTexture.
        Assert.NotEqual(colours[1], texture.GetPixel(1, 0));
        image.UpdateTexture();

        Assert.Equal(colours, points.Select(point => texture.GetPixel((int)point.X, (int)point.Y)));
        Assert.Equal(colours, points.Select(new ColorImage(texture).GetImageColorOrigin));
        // Goes back to the texels from when this image was made, before the writes, so the last
        // point's red drops from 255 to 0 although the texture has been updated.
        image.RestoreOrigin();
        Assert.Equal(0, image.GetImageColor(points[^1]).R);
    }

    /// <summary>
    /// From alpha 128 upward a texel reads as fully opaque and 127 keeps its value. In the row of
    /// three, the middle one then equals the opaque border and holds the fill to one texel, or else
    /// lets it through to all three.
    /// </summary>
    [Theory]
    [InlineData(127, 127)]
    [InlineData(128, 255)]
    public void A_texel_that_is_half_opaque_reads_as_opaque_and_stops_a_fill(int alpha, int readAs)
    {
        var image = new ColorImage(new Texture(3, 1));
        image.SetImageColor(new(1, 0), Color.FromBytes(0, 0, 0, alpha));

        Assert.Equal(readAs / 255f, image.GetImageColor(new(1, 0)).A);
        image.RunFillColor(Vector2.Zero, Color.Red, Color.Black);
        Assert.Equal(readAs == 255 ? 1 : 3, image.fillRect.Width);
    }

    [Theory]
    [InlineData(PixelFormat.Argb32, 0.25)]
    [InlineData(PixelFormat.Rgb24, 0.4)]
    public void The_fill_paints_exactly_what_a_walk_texel_by_texel_reaches(PixelFormat format, double walls)
    {
        const int Width = 23, Height = 17;
        // The fixed seed makes the random walls the same on each run, so a failure can be
        // repeated.
        var random = new Random(1);
        var points = Enumerable.Range(0, Width * Height).Select(i => new Vector2(i % Width, i / Width)).ToList();
        var image = new ColorImage(new Texture(Width, Height, format));
        for (var round = 0; round < 100; round++)
        {
            // Some texels have the fill colour already; they must not stop the fill.
            var before = points.ToDictionary(
                point => point, _ => random.NextDouble() < walls ? Color.Black : random.Next(2) == 0 ? Color.Red : Color.White);
            // Sets all points anew, which removes the paint of the round before and lets one image
            // serve all rounds.
            points.ForEach(point => image.SetImageColor(point, before[point]));
            var start = points.Skip(round).First(point => before[point] != Color.Black);
            HashSet<Vector2> region = [];
            Walk(start);

            image.RunFillColor(start, Color.Red, Color.Black);

            Assert.Equal(
                points.Select(point => region.Contains(point) ? Color.Red : before[point]), points.Select(image.GetImageColor));
            // The far edge of the rectangle lies one past the last texel, hence the added one: a
            // region of just (2, 3) spans from (2, 3) to (3, 4).
            Assert.Equal(
                Rect.Between(region.Aggregate(Vector2.Min), region.Aggregate(Vector2.Max) + Vector2.One), image.fillRect);

            void Walk(Vector2 point)
            {
                // Points beyond the picture are missing from the dictionary and count as black,
                // which ends the walk at the edges. Add returns false for a texel already visited,
                // which ends it inside.
                if (before.GetValueOrDefault(point, Color.Black) != Color.Black && region.Add(point))
                {
                    Array.ForEach([Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY], step => Walk(point + step));
                }
            }
        }
    }

    [Fact]
    public void A_winding_passage_one_texel_wide_is_painted_to_its_end()
    {
        // Walls in every odd column, each open at the top or the bottom in turn: a path of about 500,000 texels,
        // every row of it a run of one. A fill that compares each new seed with all earlier ones takes many minutes here,
        // against half a second alone and a few seconds on a loaded machine.
        const int Side = 1024;
        var image = new ColorImage(new Texture(Side, Side));
        // Column 1 is open at y 1023, column 3 at y 0, column 5 at 1023 again, so the path has to
        // run the full height between one gap and the next.
        bool IsWall(int x, int y) => x % 2 == 1 && y != (x % 4 == 1 ? Side - 1 : 0);
        // Only the odd columns are written; the even ones keep the texels of a new texture, which
        // do not stop a fill.
        for (var x = 1; x < Side; x += 2)
        {
            for (var y = 0; y < Side; y++)
            {
                image.SetImageColor(new(x, y), IsWall(x, y) ? Color.Black : Color.White);
            }
        }

        Unending.Guard("The fill of a winding passage", () => image.RunFillColor(Vector2.Zero, Color.Red, Color.Black));

        // Counts passage texels that did not turn red; walls are left out because they must stay
        // black.
        var unpainted = Enumerable.Range(0, Side * Side)
            .Count(i => !IsWall(i % Side, i / Side) && image.GetImageColor(new(i % Side, i / Side)) != Color.Red);
        Assert.Equal((0, new Rect(0, 0, Side, Side)), (unpainted, image.fillRect));
    }

    [Fact]
    public void A_start_outside_the_picture_paints_nothing()
    {
        // The columns run from 0 to 3, so a start at x 4 is the first one outside.
        var image = new ColorImage(new Texture(4, 3));

        image.RunFillColor(new(4, 0), Color.Red, Color.Black);

        // With nothing painted the bounds keep their starting values: the near corner at (4, 3)
        // and the far one at (1, 1), which gives negative sizes of 1 - 4 = -3 and 1 - 3 = -2.
        Assert.Equal(new Rect(4, 3, -3, -2), image.fillRect);
        Assert.Equal(image.pixselImageOrigin, image.pixselImage);
    }
}
