/*
 * Keeps the calls apart from the data: Intent has no state, and its setters fill in the IntentData
 * passed as their first argument.
 */
namespace Ombrix.AndroidSide;

/// <summary>The system's request to open something in another app.</summary>
[AndroidClass("android.content.Intent")]
internal sealed class Intent
{
    public string ACTION_VIEW() => "android.intent.action.VIEW";
    public IntentData @new(string action) => new(action);
    public void setData(IntentData intent, Uri data) => intent.Data = data;
    public void setPackage(IntentData intent, string package) => intent.Package = package;
}

internal sealed class IntentData(string action)
{
    public Uri? Data { get; set; }
    public string? Package { get; set; }

    /// <summary>
    /// Missing parts at the end leave no trailing spaces; a package without an address follows two
    /// spaces.
    /// </summary>
    public override string ToString() => $"{action} {Data?.OriginalString} {Package}".TrimEnd();
}
