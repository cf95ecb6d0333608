using Ombrix.Bench;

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
