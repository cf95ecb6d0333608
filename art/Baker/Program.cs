/*
 * Gathers the recipes of all steps for the project that holds the working folder, and bakes those
 * whose path contains the argument. The exit code is 0 when nothing failed, 1 when a recipe did,
 * and 2 for too many arguments or outside a project.
 */
using Playbox.Baker;
using Playbox.Baker.Sound;

// Each step says which files it makes; the oven runs those that the filter lets through.
Func<Oven, IEnumerable<Recipe>>[] steps =
[
    Pictures.Recipes,
    LinePictures.Recipes,
    Sounds.Recipes,
    Animations.Recipes,
    Items.Recipes,
];

if (args is [_, _, ..] or ["--help" or "-h"])
{
    Console.WriteLine("Bakes art/ into content/. With an argument, only the files whose path contains it.");
    return args.Length == 1 ? 0 : 2;
}

if (Oven.Find() is not { } oven)
{
    Console.Error.WriteLine("art/Baker: not found here or in any folder above; run the baker inside the project");
    return 2;
}

var filter = args.FirstOrDefault("");
// A recipe only holds a delegate, so one that is filtered out is never drawn. The match is
// case-sensitive.
var result = oven.Bake(steps.SelectMany(step => step(oven)).Where(recipe => recipe.Path.Contains(filter)));
foreach (var fault in result.Faults)
{
    Console.Error.WriteLine(fault);
}

Console.WriteLine($"{result.Baked} baked, {result.Changed} changed, {result.Failed} failed");
return result.Failed == 0 ? 0 : 1;
