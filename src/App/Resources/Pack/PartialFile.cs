namespace Ombrix.Resources;

/// <summary>
/// A file that is being downloaded has a note beside it which says what it is the beginning of, so that the bytes of one
/// version are never continued with, or taken for, those of another.
/// </summary>
internal static class PartialFile
{
    /// <summary>Readies the path for the remote file that the server describes, keeping only bytes that came from it.</summary>
    public static void Claim(string path, string url, HttpResponseMessage head)
    {
        var length = head.Content.Headers.ContentLength;
        // The address goes in as a digest: it may carry an access signature.
        var origin = $"{MD5.GetMD5(url)} {length} {head.Headers.ETag} {head.Content.Headers.LastModified:R}";
        if (!File.Exists(path) || LengthOf(path) > length || FileUtil.ReadStringFromFile(NoteOf(path)) != origin)
        {
            // Emptied before the note is written: a stop in between must not leave old bytes under a new note.
            AtomicFile.Write(path, "");
            AtomicFile.Write(NoteOf(path), origin);
        }
    }

    public static long LengthOf(string path) => new FileInfo(path).Length;

    public static void Delete(string path)
    {
        FileUtil.DeleteFile(path);
        FileUtil.DeleteFile(NoteOf(path));
    }

    private static string NoteOf(string path) => path + ".origin";
}
