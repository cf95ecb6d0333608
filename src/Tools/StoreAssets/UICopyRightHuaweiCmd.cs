namespace Ombrix.Tools;

/// <summary>The page of the job "copyrighthuawei": the certificate with the job's name and id as they stand.</summary>
public sealed class UICopyRightHuaweiCmd : Certificate
{
    protected override void OnCreate()
    {
        var job = CmdToolData.main;
        job.SetScreen(ScreenDeviceInfo.SCREEN_WIDTH_COPY_RIGHT, ScreenDeviceInfo.SCREEN_HEIGHT_COPY_RIGHT);
        base.OnCreate();
        (textName.Text, textAppId.Text) = (job.apptitle, job.appid);
        Log.Verbose($"name={job.apptitle} appid={job.appid}");
    }
}
