namespace Ombrix.Tools;

/// <summary>A merge app's icon page: the chain of items on a ring, with a badge for the tablet.</summary>
public sealed class UIIconMergeZuma : UIShotBase
{
    public UIImage imageHD = null!;

    /// <summary>The picture behind the ring.</summary>
    public string keyWorldBg = "";

    /// <summary>In the editor, makes this page the source of the phone's icon sets, unless they have one.</summary>
    public void DoSave()
    {
        var file = $"{ResManager.dirResourceDataApp}/icon/icon.jpg";
        if (Common.isEditor && !imageHD.visible && !FileUtil.FileIsExist(file))
        {
            ToolFiles.Guard(file, () => TextureUtil.SaveScreen(file));
        }
    }

    protected override void OnCreate()
    {
        AppSceneBase.main.UpdateWorldBgByKey(keyWorldBg);
        MergeScreen.CreateBoard<IconMergeZuma>(nameof(IconMergeZuma));
    }

    protected override void OnStart()
    {
        imageHD.visible = deviceInfo is { isHd: true };
        base.OnStart();
        OnUIDidFinish();
        DoSave();
    }
}
