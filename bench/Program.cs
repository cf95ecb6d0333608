/*
 * Looks up each group's measuring method by name and runs the groups given as arguments, or the
 * whole table when there are none. A lone help flag prints the help and returns 0, and an unknown
 * name returns 2 before anything is measured. The groups run one after another with no catch
 * around them, so an exception in one ends the run.
 */
using Ombrix.Bench;

// The keys serve as the accepted arguments and as the list in the error message. "cycles" runs in
// this process only when it is the sole argument; beside other groups, or in a full run,
// MeasureApart is taken.
Dictionary<string, Action> groups = new()
{
    ["drop"] = DropFigures.Measure,
    ["shell"] = ShellFigures.Measure,
    ["screens"] = ScreenFigures.Measure,
    ["colouring"] = ColouringFigures.Measure,
    ["process"] = ProcessFigures.Measure,
    ["cycles"] = args is ["cycles"] ? CycleFigures.Measure : CycleFigures.MeasureApart,
    ["screenshots"] = ProcessFigures.MeasureScreenshots,
    ["alloc"] = AllocationFigures.Measure,
    ["play"] = PlayFigures.Measure,
};

const string Usage = "Usage: ./run bench [GROUP...]";
const string Help = $"""
    {Usage}

    Measures the real app and prints a line "name value" for each figure: of the groups named, or of all of them, which
    takes about eighteen minutes. docs/performance.md says what each figure counts, its aim and today's value.

      drop         frames of the drop game in windows drawn in software, beside the bare     about 1 minute
                   drawing of the same; needs Xvfb, without which the windows copy to no server
      shell        the layout pass and a change of language                                  10 seconds
      screens      the opening of each screen and pop-up, a second time                      40 seconds
      colouring    a fill of a colouring picture, and the making of its mask                 10 seconds
      process      ./run to the home screen, its memory and its idling; needs Xvfb           40 seconds
      cycles       memory over ten identical cycles through the app; needs Xvfb              5 minutes
      screenshots  ./run tools --do screenshots, from start to end                           30 seconds
      alloc        what each screen allocates as it opens, plays and closes                  30 seconds
      play         memory over ten minutes of the real program played as a child plays;      10 minutes
                   needs Xvfb and xdotool

    The figures follow the machine's load: measure on a quiet machine, and take the median of a few runs.
    """;

if (args is ["--help" or "-h" or "-?"])
{
    Console.WriteLine(Help);
    return 0;
}

// A help flag beside another argument lands here too, as an unknown group.
if (args.Except(groups.Keys).Any())
{
    Console.Error.WriteLine($"{Usage}  with groups from: {string.Join(", ", groups.Keys)}; ./run bench --help says more");
    return 2;
}

// The table is filtered, not the arguments, so a group named twice runs once and the order of the
// arguments has no effect.
foreach (var (_, measure) in groups.Where(group => args.Length == 0 || args.Contains(group.Key)))
{
    measure();
}

return 0;
