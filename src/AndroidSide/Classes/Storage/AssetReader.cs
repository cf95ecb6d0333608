/*
 * Serves raw asset bytes and decoded pixels to the app. A pixel array carries no dimensions, so
 * each decode leaves them in shared state, to be read before the next decode replaces them.
 */
using Ombrix.Resources;

namespace Ombrix.AndroidSide;

/// <summary>Reads the package's assets folder, and decodes pictures into RGBA bytes, bottom row first.</summary>
[AndroidClass(FileUtil.JAVA_CLASS_FILEUTIL)]
internal sealed class AssetReader
{
    private (int Width, int Height) lastSize;

    public bool FileIsExistAsset(string path) => ContentTree.Current.FindAsset(path) is not null;

    public byte[]? ReadDataAsset(string path) => FileUtil.ReadDataFromFile(ContentTree.Current.FindAsset(path));

    public byte[]? ReadRGBDataAsset(string path) => ReadRGBDataFromByte(ReadDataAsset(path));

    public byte[]? ReadRGBDataFromByte(byte[]? data)
    {
        using var picture = Texture.Decode(data);
        // A failed decode resets the size to 0 by 0, so no earlier picture's size lingers.
        lastSize = picture is null ? default : (picture.Width, picture.Height);
        return picture is null ? null : System.Runtime.InteropServices.MemoryMarshal.AsBytes(picture.Texels).ToArray();
    }

    public int GetRGBDataWidth() => lastSize.Width;

    public int GetRGBDataHeight() => lastSize.Height;
}
