using Ombrix.Tests.Shell;

namespace Ombrix.Tests.Robustness;

/// <summary>A walk through everything that the home leads to. It does not mind a button that is not there.</summary>
internal static class Tour
{
    /// <summary>From home. A step is an object's name, "#" and a list item's index, or "." for the board.</summary>
    private static readonly string[] Roads =
    [
        "BtnSetting #0 BtnBack #2 #0 #2 #1 #1",
        "BtnMerge #0 . . . . BtnHammer BtnYes . BtnMagic BtnYes . BtnOption",
        "BtnMerge #5 BtnSelect BtnCustom . .",
        "BtnZuma . . . BtnBomb",
        "BtnMatch #0 . UIGameMatchItem",
        "BtnLearn BtnNext BtnList",
        "BtnFillColor #0 BtnContinue BtnTools . BtnColor #3 . BtnUndo BtnSave BtnYes BtnColorInput",
        "BtnFillColor BtnGallery #0",
        "BtnPlay #0 #0 .",
        "BtnPlay #1 #0 .",
        "BtnProgress",
        "BtnShare",
    ];

    /// <summary>Walks every road, draws where it ends, and goes home. Ends early when the app does.</summary>
    public static TestApp WalkEveryRoad(this TestApp app)
    {
        using var photo = new Texture(64, 48, PixelFormat.Rgb24);
        AtomicFile.Write(app.Machine.PictureToPick = $"{app.OutFolder}/photo.jpg", photo.EncodeJpeg());
        foreach (var road in Roads.Select(road => road.Split(' ')))
        {
            if (app.GoHome().ExitCode is null && app.Take(road[0]))
            {
                Array.ForEach(road[1..], step => app.Take(step));
                app.ScreenColourAt(Vector2.Zero);
            }
        }

        return app.GoHome();
    }

    private static bool Take(this TestApp app, string step)
    {
        var candidates = step[0] == '#'
            ? app.FindAll<UICellItemBase>().Where(cell => $"#{cell.index}" == step).Select(cell => cell.Object)
            : app.OnShow().Where(obj => obj.Name == step);
        var target = candidates.FirstOrDefault(TestApp.IsInReach);
        if (step != "." && target is null)
        {
            return false;
        }

        app.Host.Tap(target is null ? Screen.Size * new Vector2(0.47f, 0.55f) : HeadlessHost.MiddleOf(target));
        if (app.Skip().ExitCode is null)
        {
            app.CloseAd();
        }

        return true;
    }
}
