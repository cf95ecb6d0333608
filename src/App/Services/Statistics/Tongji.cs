namespace Ombrix.Tongji;

/// <summary>Usage statistics.</summary>
public static class Tongji
{
    /// <summary>The point at which statistics may start. No platform collects any, so nothing leaves the device.</summary>
    public static void Init(string appKey) { }
}
