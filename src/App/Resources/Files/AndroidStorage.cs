namespace Ombrix.Resources;

/// <summary>Calls to the Android side's asset reader and database, which never throw.</summary>
internal static class AndroidStorage
{
    /// <summary>The method's answer; null, false or 0 when the call fails.</summary>
    public static T? Call<T>(string className, string method, params object?[] arguments)
    {
        try
        {
            return Android.Call<T>(className, method, arguments);
        }
        catch (AndroidCallException error)
        {
            Log.Verbose($"{className}.{method}: {error.Message}");
            return default;
        }
    }
}
