/*
 * Checks two text helpers by tables: SafePath.Join, which answers an empty text for a path that
 * could leave its folder, and VersionText.Compare, which orders versions.
 */
namespace Ombrix.Tests.Resources;

public class PathAndVersionTests
{
    [Theory]
    [InlineData("Image/apple.png", "pack/Image/apple.png")]
    [InlineData("wait..what/a.png", "pack/wait..what/a.png")]
    [InlineData("../a.png", "")]
    [InlineData("Image/../../a.png", "")]
    [InlineData(@"Image\..\..\a.png", "")]
    [InlineData(".. /a.png", "")]
    [InlineData("/etc/passwd", "")]
    [InlineData("C:a.png", "")]
    [InlineData("a\0.png", "")]
    [InlineData(null, "")]
    public void A_path_from_a_file_stays_in_its_folder(string? relative, string joined) =>
        Assert.Equal(joined, SafePath.Join("pack", relative));

    /// <summary>
    /// Each pair is compared both ways, and the sign must flip. In 1.0.9 and 1.0.10 the last parts
    /// are 9 and 10, hence -1; a missing part counts as 0, and a part may exceed 64 bits.
    /// </summary>
    [Theory]
    [InlineData("1.0.9", "1.0.10", -1)]
    [InlineData("9.9.9", "10.0", -1)]
    [InlineData("1.2", "1.2.0", 0)]
    [InlineData("1.2", "1.2.1", -1)]
    [InlineData("1.9", "1.99999999999999999999", -1)]
    [InlineData("", "0", -1)]
    [InlineData("1.0.10-beta", "1.0.9", -1)]
    public void Versions_compare_number_by_number_and_other_texts_as_texts(string left, string right, int order) =>
        Assert.Equal((order, -order), (VersionText.Compare(left, right), VersionText.Compare(right, left)));
}
