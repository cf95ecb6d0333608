namespace Ombrix.AndroidSide;

/// <summary>One call from the app. It prints as <c>AdBannerCommon.adBanner_show(True, 0)</c>.</summary>
public sealed record AndroidCall(string ClassName, string Method, IReadOnlyList<object?> Arguments)
{
    /// <summary>The class without its package, and the method.</summary>
    public string Name => $"{ClassName[(ClassName.LastIndexOf('.') + 1)..]}.{Method}";

    public override string ToString() => $"{Name}({string.Join(", ", Arguments)})";
}
