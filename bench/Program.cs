using Ombrix.Bench;

// The cycles come first, while the process is as fresh as the game's own at its start.
Dictionary<string, Action> groups = new()
{
    ["cycles"] = CycleFigures.Measure,
    ["drop"] = DropFigures.Measure,
    ["shell"] = ShellFigures.Measure,
    ["screens"] = ScreenFigures.Measure,
    ["colouring"] = ColouringFigures.Measure,
    ["process"] = ProcessFigures.Measure,
    ["screenshots"] = ProcessFigures.MeasureScreenshots,
};

if (args.Except(groups.Keys).Any())
{
    Console.Error.WriteLine($"Usage: ./run bench [GROUP...]  with groups from: {string.Join(", ", groups.Keys)}");
    return 2;
}

foreach (var (_, measure) in groups.Where(group => args.Length == 0 || args.Contains(group.Key)))
{
    measure();
}

return 0;
