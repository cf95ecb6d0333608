namespace Ombrix.Frame;

/// <summary>Switches that the whole app obeys.</summary>
public sealed class DataCommon
{
    /// <summary>Suspends every layout pass, so that none moves what physics is moving.</summary>
    public bool disableLayout;

    public static DataCommon main => PerRun.Get<DataCommon>();
}
