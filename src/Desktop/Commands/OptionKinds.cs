/*
 * Builds text options that test their own value during parsing. The public methods differ in the
 * hint, the wording and the test that they hand to Checked, which turns a failed test into a parse
 * error.
 */
using System.CommandLine;

namespace Ombrix.Desktop;

/// <summary>Options with a value, which say in one plain sentence what is wrong with a bad one.</summary>
internal static class OptionKinds
{
    public static Option<string> Choice(string name, string description, IEnumerable<string> values) =>
        Checked(name, description, string.Join('|', values), $"one of {string.Join(", ", values)}", values.Contains);

    public static Option<string> Folder(string name, string description) =>
        Checked(name, description, "DIR", "a folder", IsValue);

    public static Option<string> Name(string name, string description) => Checked(name, description, "NAME", "a name", IsValue);

    /// <summary>
    /// Keeps int.Parse in SharedOptions.Read from failing: 2147483648, for one, is refused here.
    /// </summary>
    public static Option<string> Number(string name, string description) =>
        Checked(name, description, "N", "a whole number", text => int.TryParse(text, out _));

    /// <summary>
    /// Refuses a mistyped option such as --fone as a value, but lets a single leading dash pass.
    /// </summary>
    private static bool IsValue(string text) => text is not ("" or ['-', '-', ..]);

    private static Option<string> Checked(string name, string description, string hint, string wanted, Func<string, bool> isGood)
    {
        var option = new Option<string>(name) { Description = description, HelpName = hint };
        option.Validators.Add(result =>
        {
            // A missing value leaves no token to test.
            if (result.Tokens is [{ Value: var text }] && !isGood(text))
            {
                result.AddError($"Option '{name}' needs {wanted}, not '{text}'.");
            }
        });
        return option;
    }
}
