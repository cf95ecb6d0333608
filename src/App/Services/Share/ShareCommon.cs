namespace Ombrix.Services;

/// <summary>Marks the scene object that hosts sharing. It has no behaviour of its own.</summary>
public sealed class ShareCommon : Component
{
    public static ShareCommon? main => PerRun.Find<ShareCommon>();

    protected override void OnCreate() => PerRun.Set(PerRun.Find<ShareCommon>() ?? this);
}
