/*
 * Feeds LTCSVLoader small texts and one file, and checks the rows, searches and decoding that the
 * language tables rest on.
 */
using System.Text;

namespace Ombrix.Tests.Frame;

public class CsvTests
{
    /// <summary>In the expected text, "|" parts cells and " / " parts rows.</summary>
    [Theory]
    [InlineData("a,,b\nc,\rd\r\n", "a||b / c / d")]
    [InlineData("\uFEFFa\n\n# note, \"open\n \nb", "a / b")]
    [InlineData("k,\"one, \"\"two\"\"\",x", "k|one, \"two\"|x")]
    [InlineData("k,\"first,\n# note\n\nlast\"\nnext", "k|first,\r\n\r\nlast / next")]
    [InlineData("k,\"Hello,\"\nnext,1\nlast,\"2\"", "k|Hello, / next|1 / last|2")]
    [InlineData("k,5\" disc,\"\"\nnext", "k|5\" disc| / next")]
    [InlineData("k,1\nopen,\"never closed\nmore", "k|1 / more")]
    public void Records_split_into_cells(string text, string expected)
    {
        var csv = new LTCSVLoader();

        csv.ReadMultiLine(text);

        // Blank lines and # lines vanish between records, and a quote inside such a line opens
        // nothing. Within a quoted cell a # line also goes, but blank lines stay and breaks become
        // \r\n. A quote never closed costs only its own line: reading resumes at "more".
        Assert.Equal(expected, string.Join(" / ", csv.Rows.Select(row => string.Join('|', row))));
    }

    [Fact]
    public void Searches_find_cells_and_asking_beyond_the_table_throws()
    {
        var csv = new LTCSVLoader();
        Assert.Throws<InvalidOperationException>(() => csv.GetRow());
        csv.ReadMultiLine("");
        Assert.Throws<InvalidOperationException>(() => csv.GetValueAt(0, 0));

        csv.ReadMultiLine("KEY,x,x\na\nb,x,y");

        Assert.Equal("y", csv.GetValueAt(col: 2, row: 2));
        // Searching a row gives column numbers, searching a column gives row numbers. Row 1 has a
        // single cell and is passed over.
        Assert.Equal([1, 2], csv.GetIndexsAtRow("x", 0));
        Assert.Equal([0, 2], csv.GetIndexsAtCol("x", 1));
        Assert.Equal(-1, csv.GetFirstIndexAtRow("x", 1));
        Assert.Throws<ArgumentException>(() => csv.GetValueAt(3, 0));
        Assert.Throws<ArgumentException>(() => csv.GetValueAt(0, 3));
    }

    [Fact]
    public void A_plain_file_is_read_as_GBK()
    {
        var file = Path.GetTempFileName();
        // Raw bytes without a byte order mark leave the loader no hint of the encoding.
        File.WriteAllBytes(file, [.. Encoding.ASCII.GetBytes("k,"), 0xD6, 0xD0, 0xCE, 0xC4]);
        var csv = new LTCSVLoader();

        csv.ReadFile(file);
        File.Delete(file);

        Assert.Equal("中文", csv.GetValueAt(1, 0));
    }
}
