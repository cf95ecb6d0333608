using Ombrix.Tests.Shell;

namespace Ombrix.Tests.Robustness;

/// <summary>A walk through everything that the home leads to. It does not mind a button that is not there.</summary>
internal static class Tour
{
    /// <summary>A finger that stays on the board while the next step is taken.</summary>
    private const int HoldingFinger = 1;

    /// <summary>How long a step taken under a holding finger is watched frame by frame, as the window would draw it.</summary>
    private const float HeldSeconds = 0.5f;

    /// <summary>
    /// From home. A step is an object's name, "#" and a list item's index, "." for the board, or "~" for a finger that
    /// holds on to the board while the next step is taken, so that what stands still there, or on a pop-up over it, is
    /// drawn again in each frame of what that step sets moving.
    /// </summary>
    private static readonly string[] Roads =
    [
        "BtnSetting #0 BtnBack #2 #0 #2 #1 #1",
        "BtnMerge #0 . . . . BtnHammer BtnYes . BtnMagic BtnYes . BtnOption",
        "BtnMerge #5 BtnSelect BtnCustom . .",
        "BtnZuma . . . BtnBomb",
        "BtnZuma ~ BtnMagic ~ BtnYes",
        // Before the first shot the props are not offered yet: their buttons stand faded, and a tap leaves them so.
        "BtnZuma BtnBomb BtnHammer",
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
    public static TestApp WalkEveryRoad(this TestApp app) => app.Walk(Roads);

    /// <summary>Walks these roads, written as the tour's own are, each from home. Ends early when the app does.</summary>
    public static TestApp Walk(this TestApp app, params string[] roads)
    {
        using var photo = new Texture(64, 48, PixelFormat.Rgb24);
        AtomicFile.Write(app.Machine.PictureToPick = $"{app.OutFolder}/photo.jpg", photo.EncodeJpeg());
        foreach (var road in roads.Select(road => road.Split(' ')))
        {
            if (app.GoHome().ExitCode is null && app.Take(road[0]))
            {
                app.TakeAll(road[1..]);
                app.ScreenColourAt(Vector2.Zero);
            }
        }

        return app.GoHome();
    }

    private static void TakeAll(this TestApp app, string[] steps)
    {
        Vector2? held = null;
        foreach (var step in steps)
        {
            if (step == "~")
            {
                app.Host.Press((held = OnTheBoard).Value, HoldingFinger);
                continue;
            }

            app.Take(step, slowly: held is not null);
            if (held is { } point)
            {
                app.Host.Release(point, HoldingFinger);
                held = null;
            }
        }
    }

    private static Vector2 OnTheBoard => Screen.Size * new Vector2(0.47f, 0.55f);

    private static bool Take(this TestApp app, string step, bool slowly = false)
    {
        var candidates = step[0] == '#'
            ? app.FindAll<UICellItemBase>().Where(cell => $"#{cell.index}" == step).Select(cell => cell.Object)
            : app.OnShow().Where(obj => obj.Name == step);
        var target = candidates.FirstOrDefault(TestApp.IsInReach);
        if (step != "." && target is null)
        {
            return false;
        }

        app.Host.Tap(target is null ? OnTheBoard : HeadlessHost.MiddleOf(target));
        if (slowly)
        {
            app.Host.Wait(HeldSeconds);
        }

        if (app.Skip().ExitCode is null)
        {
            app.CloseAd();
        }

        return true;
    }
}
