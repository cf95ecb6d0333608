/*
 * Runs the C# side of the Android bridge inside a TestApp, whose Android member records calls and
 * can be told to fail them. Calls go out through wrappers or Android.Call; answers come back as a
 * message that names a scene object and one of its methods. Four tests therefore register a
 * Listener under the name Ear, give that name to a service, act, let the app run on, and compare
 * what was heard. The others look at recorded calls, thrown exceptions, opened addresses or the
 * exit code.
 */
using Ombrix.AdKit.AdConfig;
using Ombrix.Html.HtmlWebView;
using Ombrix.Tests.Services;
using static Ombrix.Tests.Services.ServiceSetup;
using Picker = Ombrix.SysImageLib.SysImageLib;

namespace Ombrix.Tests.Bridges;

public sealed class BridgeTests
{
    private const string Ear = nameof(Ear);

    /// <summary>
    /// Reflection finds the wrappers by the end of their names, so a new one is tested without
    /// being listed here.
    /// </summary>
    public static TheoryData<Type> AndroidWrappers =>
        [.. typeof(AdConfig).Assembly.GetTypes()
            .Where(type => type.Name.EndsWith("AndroidWrapper") && type != typeof(SqlAndroidWrapper))];

    /// <summary>The two sides share only names, so a slip in one of them shows nowhere but here.</summary>
    [Theory]
    [MemberData(nameof(AndroidWrappers))]
    public void The_phone_answers_every_operation_of_a_wrapper(Type wrapper)
    {
        using var app = TestApp.Blank(OnAndroid());
        AdConfig.main.InitSDK();

        // GetMethods also returns inherited methods such as ToString, which make no Android call
        // and would fail the check below.
        foreach (var operation in wrapper.GetMethods().Where(method => method.DeclaringType!.Name == wrapper.Name))
        {
            // A string has no parameterless constructor, hence its fixed value. Other types get
            // their default, such as 0 or false; a parameter type that cannot be created without
            // arguments would throw here.
            var arguments = operation.GetParameters().Select(parameter =>
                parameter.ParameterType == typeof(string) ? "admob" : Activator.CreateInstance(parameter.ParameterType));
            // Without this, calls from InitSDK or from the previous operation would count for this
            // one.
            app.Android.Calls.Clear();

            operation.Invoke(Activator.CreateInstance(wrapper), [.. arguments]);

            Assert.True(app.Android.Calls.Count > 0, $"{operation.Name} made no call");
            app.Step(3);
        }
    }

    [Fact]
    public void A_failing_or_unknown_call_reaches_the_caller()
    {
        using var app = TestApp.Blank(OnAndroid());
        app.Android.FailingCalls.Add("CommonUtils.getAppName");

        // The four cases are a call set to fail, an unknown class, an unknown method, and a known
        // method with arguments that do not fit. Assert.Throws wants exactly this exception type,
        // so one wrapped on its way to the caller would fail.
        Assert.Throws<AndroidCallException>(CommonPlatformWrapper.platform.GetAppName);
        Assert.Throws<AndroidCallException>(() => Android.Call("com.ombrix.common.Nobody", "show"));
        Assert.Throws<AndroidCallException>(() => Android.Call("com.ombrix.common.Share", "Nothing"));
        Assert.Throws<AndroidCallException>(() => Android.Call("com.ombrix.common.Share", "SetObjectInfo", 1, 2));
    }

    [Theory]
    [InlineData("SheetShare", "ShareDidFinish email")]
    [InlineData("SheetCancel", "ShareDidFail email")]
    public void The_share_sheet_answers_the_named_object(string button, string answer)
    {
        using var app = TestApp.Blank(OnAndroid() with { Phone = true });
        var heard = Listen();
        Share.main.SetObjectInfo(Ear);

        Share.main.ShareWeb("email", "Come and play", "A box of little games", "https://example.test/playbox");
        app.Step().Snapshot("share-sheet").Tap(button);

        Assert.Equal([answer], heard);
        Assert.False(app.Shows("ShareSheet"));
    }

    [Fact]
    public void A_desktop_shares_by_mail_and_a_text_cannot_add_recipients()
    {
        using var app = TestApp.Blank();

        Share.main.ShareWeb("sms", "Hi", "", "");
        Share.main.ShareWeb("email", "Hi&cc=x", "Look", "https://a.test/");

        // The single entry shows that "sms" opened nothing. In the subject, & and = are escaped to
        // %26 and %3D, so "&cc=x" stays text instead of becoming a field of the mail; %0D%0A is
        // the line break between text and address.
        Assert.Equal(["mailto:?subject=Hi%26cc%3Dx&body=Look%0D%0Ahttps%3A%2F%2Fa.test%2F"], app.Machine.OpenedUrls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_picked_picture_goes_to_the_named_method_and_a_cancelled_pick_nowhere(bool isPhone)
    {
        using var app = TestApp.Blank(isPhone ? OnAndroid() : new());
        var heard = Listen();
        Picker.main.SetObjectInfo(Ear, nameof(Listener.Good));

        // The cancelled pick comes first and shares its listener with the real one, so an answer
        // to null would appear as an extra entry in the list.
        foreach (var choice in (string?[])[null, "/photos/cat.png"])
        {
            app.Machine.PictureToPick = choice;
            Picker.main.OpenImage();
            app.Step(3);
        }

        Assert.Equal(["Good /photos/cat.png"], heard);
    }

    [Fact]
    public void A_message_runs_only_a_public_method_and_any_other_name_is_warned_of_once()
    {
        using var app = TestApp.Blank(OnAndroid());
        var heard = Listen();

        // Five messages name three targets that must not run. AddServices is sent twice yet may be
        // warned of once, which gives three warnings; only Good is heard.
        foreach (var (receiver, method) in new[]
                 {
                     (AppSceneBase.ObjectName, "AddServices"), (AppSceneBase.ObjectName, "AddServices"),
                     (Ear, nameof(Listener.Hidden)), (Ear, "Nothing"), (Ear, nameof(Listener.Good)),
                 })
        {
            Android.SendMessage(receiver, method, "x");
        }

        app.Step(3);
        Assert.Single(AppSceneBase.main.Object.Components.OfType<AdKitCommon>());
        Assert.Equal(["Good x"], heard);
        var warnings = app.Warnings.ToList();
        Assert.Equal(3, warnings.Count);
        Assert.All(
            ["AppScene.AddServices", "Ear.Hidden", "Ear.Nothing"], name => Assert.Single(warnings, line => line.Contains(name)));
    }

    [Theory]
    [InlineData("/page", "Good hello")]
    [InlineData("/missing", "Bad ")]
    public void The_web_view_hands_over_its_page_or_its_failure(string path, string answer)
    {
        // Declared before the app, the server is disposed after it and so outlives the requests of
        // the web view.
        using var server = new LoopbackServer();
        server.Serve("/page", "hello");
        using var app = TestApp.Blank(OnAndroid());
        var heard = Listen();
        var view = new HtmlWebView();

        view.SetObjectInfo(Ear, nameof(Listener.Good), nameof(Listener.Bad));
        view.Load(server.Address + path);
        app.WaitUntil(() => heard.Count > 0);

        Assert.Equal([answer], heard);
    }

    [Fact]
    public void The_stores_exit_dialog_ends_the_app_only_when_told_to()
    {
        using var app = TestApp.Blank(OnAndroid("vivo"));

        // The dialog is opened anew for each way out: the stay button, the back key and the leave
        // button. A null exit code means that the app still runs.
        Common.OnAppExit("vivo");
        Assert.Null(app.Tap("SheetStay").ExitCode);

        Common.OnAppExit("vivo");
        Assert.Null(app.PressBack().ExitCode);
        Assert.False(app.Shows("StoreExit"));

        Common.OnAppExit("vivo");
        Assert.Equal(0, app.Tap("SheetLeave").ExitCode);
    }

    /// <summary>
    /// The returned list is the one that the listener goes on filling, so callers can take it
    /// before anything is sent.
    /// </summary>
    private static List<string> Listen() => new SceneObject(Ear).Add<Listener>().Heard;

    private sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        public void Good(string text) => Heard.Add($"Good {text}");
        public void Bad(string text) => Heard.Add($"Bad {text}");

        /// <summary>Not for the Android side, which reaches public methods only.</summary>
        internal void Hidden(string text) => Heard.Add($"Hidden {text}");

        public void ShareDidFinish(string text) => Heard.Add($"ShareDidFinish {text}");
        public void ShareDidFail(string text) => Heard.Add($"ShareDidFail {text}");
    }
}
