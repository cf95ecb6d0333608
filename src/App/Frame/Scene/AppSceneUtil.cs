namespace Ombrix.Frame;

/// <summary>Requests to the scene root, which carries each out once in the next frame.</summary>
public sealed class AppSceneUtil
{
    private bool _isNeedLayout;
    private bool _isNeedUpdateLanguage;

    public static bool isNeedLayout
    {
        get => Current._isNeedLayout;
        set => Current._isNeedLayout = value;
    }

    public static bool isNeedUpdateLanguage
    {
        get => Current._isNeedUpdateLanguage;
        set => Current._isNeedUpdateLanguage = value;
    }

    private static AppSceneUtil Current => PerRun.Get<AppSceneUtil>();
}
