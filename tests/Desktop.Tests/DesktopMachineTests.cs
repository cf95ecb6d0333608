/*
 * Asks DesktopMachine to open a file address and reads the refusal from the verbose log that a
 * headless host collects.
 */
namespace Ombrix.Desktop.Tests;

/// <summary>What the computer does with an address it is asked to open.</summary>
public sealed class DesktopMachineTests
{
    [Fact]
    public void An_address_that_is_not_opened_is_named_in_the_log_without_its_secret()
    {
        using var data = new TempFolder();
        using var host =
            new HeadlessHost(new RunOptions { ContentFolder = Repo.Content, DataFolder = data.Path, Verbose = true });

        // Both arguments are null, so the refusal has to come before either is used.
        new DesktopMachine(null!, null!).OpenUrl("file:///home/kim/pack.zip;sid=sig-planted");

        Assert.Equal(
            "Not opened, as it is neither a web nor a mail address: file:///home/kim/pack.zip;sid=***",
            Assert.Single(host.LinesOf(LogLevel.Verbose)));
    }
}
