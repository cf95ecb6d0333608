namespace Ombrix.Resources;

/// <summary>
/// Has the Android side decode a picture on a worker thread. That side remembers only the size of its last picture, so wait
/// for one decode to finish before starting the next.
/// </summary>
public sealed class TextureThread
{
    public static TextureThread main => PerRun.Get<TextureThread>();

    public Thread? thread { get; private set; }

    /// <param name="actionFinish">
    /// Called on the worker with the RGBA bytes, the width and the height; in other builds than Android with null, 0 and 0.
    /// </param>
    public void LoadTexThread(byte[] data, Action<byte[]?, int, int>? actionFinish)
    {
        thread = new Thread(() => ProcThread(data, actionFinish)) { IsBackground = true, Name = "Picture decoder" };
        thread.Start();
    }

    private static void ProcThread(byte[] dataIn, Action<byte[]?, int, int>? actionFinish)
    {
        var dataOut = FileUtil.ReadRGBDataFromByte(dataIn);
        actionFinish?.Invoke(dataOut, FileUtil.AskAndroid<int>("GetRGBDataWidth"), FileUtil.AskAndroid<int>("GetRGBDataHeight"));
    }
}
