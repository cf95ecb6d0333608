namespace Ombrix.AndroidSide;

/// <summary>The activity in which the app runs.</summary>
[AndroidClass("com.ombrix.kavro.MainActivity")]
internal sealed class MainActivity(Phone phone)
{
    /// <summary>A phone now takes its launch picture away, which changes the window's layout.</summary>
    public void kavroStartUpFinish() => Android.SendMessage(phone.SceneRoot, "OnAndroidGlobalLayout", "");

    public void startActivity(IntentData intent) => Sheet.Show(
        "StorePage", "Store page", $"{intent.Package ?? "Any store"}\n{intent.Data?.OriginalString}", new Choice("Close"));
}
