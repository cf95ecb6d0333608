/*
 * Checks that templates written as JSON are built with their references, overrides and handlers,
 * and that faulty ones are refused with a message that says where the fault is. Tests write prefab
 * files through the stage, then load them with Template or go over them with TemplateCheck. Both
 * ways must agree: what builds passes the check, and what fails gives the same message in both.
 */
namespace Ombrix.Engine.Tests;

public sealed class TemplateTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test case, so no case sees another's files
    /// or journal.
    /// </summary>
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Reuse_keeps_inner_references_and_takes_overrides_and_handlers()
    {
        WriteParts();

        var whole = Template.Copy(Template.Load("Whole")!);
        var (a, b) = (whole.Child("A")!.Require<Probe>(), whole.Child("B")!.Require<Probe>());
        // The change of text calls B's onValueChanged, which leads to Hear on A's probe; hence the
        // journal says "A typed", not "B typed".
        b.Object.Require<InputField>().Text = "typed";

        // Both are copies of Part, yet 7 and false reach only A's Inner. A keeps Part's size of 10
        // by 20, while B's own size wins over it.
        Assert.Equal((7, false, new Vector2(10, 20)), (a.Other!.Number, a.Other.Object.Active, a.Transform.Size));
        Assert.Equal((0, true, new Vector2(5, 5)), (b.Other!.Number, b.Other.Object.Active, b.Transform.Size));
        Assert.Contains("A typed", Probe.Journal);
    }

    private void WriteParts()
    {
        // "@/Inner" is meant from Part's own root, so in Whole it must lead to the Inner of the
        // same copy.
        _stage.WriteResource("Part.prefab", """
            { "size": [10, 20], "components": { "Probe": { "other": "@/Inner", "number": 1 }, "InputField": {} },
              "children": [ { "name": "Inner", "components": { "Probe": {} } } ] }
            """);
        _stage.WriteResource("Whole.prefab", """
            { "children": [
                { "name": "A", "from": "Part", "set": { "Inner/Probe.number": 7, "Inner/active": false } },
                { "name": "B", "from": "Part", "size": [5, 5],
                    "components": { "InputField": { "onValueChanged": "@../A:Probe.Hear" } } } ] }
            """);
    }

    [Theory]
    [InlineData("""  "components": { "Nope": {} }  """, "unknown component \"Nope\"")]
    [InlineData("""  "components": { "Probe": { "nope": 1 } }  """, "Probe.nope: unknown field")]
    [InlineData("""  "components": { "Probe": { "number": "x" } }  """, "Probe.number")]
    [InlineData("""  "components": { "Probe": { "other": null } }  """, "Probe.other")]
    [InlineData("""  "components": { "Probe": { "other": "@Nope" } }  """, "\"@Nope\" leads nowhere")]
    [InlineData("""  "components": { "Button": { "onClick": "Probe.Nope" } }  """, "unknown handler")]
    [InlineData("""  "set": { "Image.color": "#FFFFFF" }  """, "unknown component")]
    [InlineData("""  "from": "Nope"  """, "no template \"Nope\"")]
    [InlineData("""  "colour": 1  """, "unknown property")]
    [InlineData("""  "components": { "Image": { "sprite": { "path": "Nope", "border": 1 } } }  """, "no picture \"Nope\"")]
    [InlineData("""  "components": { "Probe": { "other": "@/" } }  """, "\"@/\" has no Probe")]
    [InlineData("""  "components": { "Probe": { "other": "Bad" } }  """, "refers to itself")]
    public void A_fault_names_the_file_and_the_place(string member, string problem)
    {
        // The member is put into the Kid object as it stands, so each case has to be a valid piece
        // of JSON.
        _stage.WriteResource("Bad.prefab", $$"""{ "name": "Top", "children": [ { "name": "Kid", {{member}} } ] }""");

        // The start checks templates without building them, and must refuse what the build refuses, in the same words.
        var said = Assert.Throws<TemplateException>(() => new TemplateCheck().Check("Bad")).Message;
        var message = Assert.Throws<TemplateException>(() => Template.Load("Bad")).Message;

        // The template that refers to itself is named by file alone; the other faults also give
        // the path to the object, /Top/Kid.
        Assert.StartsWith(message.Contains("itself") ? "Bad.prefab: " : "Bad.prefab: /Top/Kid: ", message);
        Assert.Contains(problem, message);
        Assert.Equal(message, said);
    }

    [Fact]
    public void The_check_passes_what_builds()
    {
        WriteParts();

        // A fault would be thrown, so returning at all is the pass.
        new TemplateCheck().Check("Whole");
    }

    [Theory]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("""{ "from": "Bad" }""")]
    public void A_file_that_is_no_template_is_named(string text)
    {
        _stage.WriteResource("Bad.prefab", text);

        Assert.StartsWith("Bad.prefab: ", Assert.Throws<TemplateException>(() => Template.Load("Bad")).Message);
    }
}
