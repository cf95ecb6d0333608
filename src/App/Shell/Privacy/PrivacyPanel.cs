namespace Ombrix.Shell;

/// <summary>What the policy and the data guide have in common.</summary>
internal static class PrivacyPanel
{
    private const float ShareOfScreen = 0.8f;

    /// <summary>One of the packaged privacy texts; null when it is missing.</summary>
    public static string? Read(string fileName)
    {
        var text = FileUtil.ReadStringFromResources($"{Common.RES_CONFIG_DATA_COMMON}/Privacy/{fileName}");
        Log.Verbose($"ParsePrivacy text ={Outside.Text(text)}");
        return text;
    }

    public static void Fit(SceneObject panel, UIView screen) => panel.Transform.Size = screen.frame.Size * ShareOfScreen;
}
