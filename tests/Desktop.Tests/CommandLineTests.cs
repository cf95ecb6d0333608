/*
 * Starts the program without a display and with arguments it must refuse, then checks the status,
 * the single error line and the empty output.
 */
namespace Ombrix.Desktop.Tests;

public class CommandLineTests
{
    [LinuxTheory]
    [InlineData("--colour", 2, "--colour")]
    [InlineData("--app chess", 2, "merge, ring, sticker")]
    [InlineData("--seed many", 2, "--seed")]
    [InlineData("--data --phone", 2, "--data")]
    [InlineData("--content /no/such/folder", 2, "/no/such/folder")]
    [InlineData("tools --colour", 2, "--colour")]
    [InlineData("tools --do nothing", 2, "--do")]
    [InlineData("--phone", 1, "no display")]
    [InlineData("tools", 1, "no display")]
    public void A_failure_is_one_line_and_its_status(string arguments, int status, string named)
    {
        // Each space parts two arguments, so "--data --phone" leaves --data without a value, and
        // the error has to name --data.
        using var program = ChildProcess.Dotnet("playbox.dll", display: null, arguments.Split(' '));

        Assert.Equal(status, program.Exit());
        Assert.Contains(named, Assert.Single(program.Errors));
        Assert.Empty(program.Output);
    }
}
