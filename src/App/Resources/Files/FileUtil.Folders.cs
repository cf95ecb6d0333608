namespace Ombrix.Resources;

// Making, listing, copying and deleting plain files and folders.
public static partial class FileUtil
{
    /// <summary>Creates an empty file, and its folder, unless the path exists in any source.</summary>
    public static void CreateFile(string filepath)
    {
        if (FileIsExist(filepath))
        {
            return;
        }

        CreateDirByFilePath(filepath);
        Log.Verbose($"create file jsonfile={filepath}");
        File.Create(filepath).Dispose();
    }

    public static void CreateDir(string dir) => Directory.CreateDirectory(dir);

    /// <summary>Creates the folder that a file is to lie in.</summary>
    public static void CreateDirByFilePath(string filepath) => CreateDir(Path.GetDirectoryName(Path.GetFullPath(filepath))!);

    public static bool DirIsExist(string dir) => Directory.Exists(dir);

    public static void Rename(string filepath, string filepathnew) => File.Move(filepath, filepathnew);

    /// <summary>Deletes a folder with all that is in it. A link is removed, never followed.</summary>
    public static void DeleteDir(string dir)
    {
        var folder = new DirectoryInfo(dir);
        if (!folder.Exists)
        {
            return;
        }

        if (folder.LinkTarget is null)
        {
            DeleteDirContent(dir);
        }

        folder.Delete();
    }

    /// <summary>Empties a folder, also one that is marked read-only.</summary>
    public static void DeleteDirContent(string dir)
    {
        if (!DirIsExist(dir))
        {
            return;
        }

        File.SetAttributes(dir, FileAttributes.Normal);
        Array.ForEach(Directory.GetFiles(dir), File.Delete);
        Array.ForEach(Directory.GetDirectories(dir), DeleteDir);
    }

    /// <inheritdoc cref="DeleteDir"/>
    public static void DeleteDir2(string dir) => DeleteDir(dir);

    public static void DeleteFile(string f)
    {
        if (File.Exists(f))
        {
            File.Delete(f);
        }
    }

    public static void DeleteMetaFiles(string dir)
    {
        List<string> files = [];
        GetFileList(dir, "meta", files);
        files.ForEach(File.Delete);
    }

    /// <summary>
    /// Appends the full path of every file under <paramref name="dir"/> whose extension is exactly <paramref name="ext"/>.
    /// Each folder is listed by name, so the order is the same on every machine.
    /// </summary>
    public static void GetFileList(string dir, string ext, List<string>? list)
    {
        if (list is null || !DirIsExist(dir))
        {
            return;
        }

        foreach (var entry in Directory.GetFileSystemEntries(Path.GetFullPath(dir)).Order(StringComparer.Ordinal))
        {
            if (DirIsExist(entry))
            {
                GetFileList(entry, ext, list);
            }
            else if (GetFileExt(entry) == ext)
            {
                list.Add(entry.Replace(Path.DirectorySeparatorChar, '/'));
            }
        }
    }

    public static void CopyOneFile(string src, string dst, bool rewrite) => File.Copy(src, dst, rewrite);

    /// <summary>Copies the files that lie directly in the folder <paramref name="path"/>, overwriting.</summary>
    public static void CopyFile(string path, string desPath)
    {
        foreach (var file in Directory.GetFiles(path))
        {
            CopyOneFile(file, Path.Join(desPath, Path.GetFileName(file)), rewrite: true);
        }
    }

    /// <summary>Copies a tree over whatever the destination holds; a missing source does nothing.</summary>
    public static void CopyDir(string sPath, string dPath)
    {
        if (!DirIsExist(sPath))
        {
            return;
        }

        var folders = Directory.GetDirectories(sPath);
        CreateDir(dPath);
        CopyFile(sPath, dPath);
        foreach (var folder in folders)
        {
            CopyDir(folder, Path.Join(dPath, Path.GetFileName(folder)));
        }
    }

    /// <summary>Replaces the destination with a copy of the tree.</summary>
    public static void CopyDir2(string sPath, string dPath)
    {
        DeleteDir2(dPath);
        CopyDir(sPath, dPath);
    }
}
