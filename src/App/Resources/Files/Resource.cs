namespace Ombrix.Resources;

/// <summary>The folders of a developer's project tree alone, as <see cref="ResManager"/> names them.</summary>
public static class Resource
{
    public static string dirConfigData => ResManager.dirConfigData;
    public static string dirResource => ResManager.dirResource;
    public static string dirPlugins => ResManager.dirPlugins;
    public static string dirScript => ResManager.dirScript;
    public static string dirProject => ResManager.dirProject;
    public static string dirProduct => ResManager.dirProduct;
    public static string dirProductCommon => ResManager.dirProductCommon;
    public static string dirProjectOutPut => ResManager.dirProjectOutPut;
    public static string dirProjectOutPutApp => ResManager.dirProjectOutPutApp;
    public static string dirProjectOutPutKavroApp => ResManager.dirProjectOutPutKavroApp;
    public static string dirResourceData => ResManager.dirResourceData;
    public static string dirResourceDataApp => ResManager.dirResourceDataApp;
    public static string dirResourceDataGameRes => ResManager.dirResourceDataGameRes;
    public static string dirGameResCommon => ResManager.dirGameResCommon;
    public static string dirProjectIos => ResManager.dirProjectIos;
    public static string dirProjectAndroid => ResManager.dirProjectAndroid;
    public static string dirProjectXcode => ResManager.dirProjectXcode;
}
