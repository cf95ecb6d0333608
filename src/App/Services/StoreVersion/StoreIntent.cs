namespace Ombrix.Services;

/// <summary>Opens an app's page in a store's own app, by an Android view intent.</summary>
internal static class StoreIntent
{
    private const string IntentClass = "android.content.Intent";
    private const string UriClass = "android.net.Uri";
    private const string ActivityClass = CommonAndroidWrapper.JAVA_CLASS_ACTIVITY;

    /// <param name="marketPackage">Blank leaves the choice of store to the system.</param>
    public static void Start(string appPackage, string marketPackage)
    {
        // Constructors, fields and instance methods go the same way as static methods; an instance is the first argument.
        var intent = Android.Call<object>(IntentClass, "new", Android.Call<string>(IntentClass, "ACTION_VIEW"));
        var page = Android.Call<object>(UriClass, "parse", "market://details" + WebAddress.Query(("id", appPackage)));
        Android.Call(IntentClass, "setData", intent, page);
        if (!Common.BlankString(marketPackage))
        {
            Android.Call(IntentClass, "setPackage", intent, marketPackage);
        }

        Android.Call(ActivityClass, "startActivity", intent);
    }
}
