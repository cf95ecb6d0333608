using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Ombrix.Desktop;

/// <summary>The system's dialog for choosing a picture file.</summary>
internal static unsafe class PictureDialog
{
    // The dialog reads its filter for as long as it is open, so the filter lives in memory that is never freed.
    private static readonly SDL_DialogFileFilter* Filter = CreateFilter();

    /// <summary>The chosen file; null when the dialog was cancelled or the system has none.</summary>
    public static Task<string?> Show(Window window)
    {
        var answer = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        var handle = GCHandle.ToIntPtr(GCHandle.Alloc(answer));
        var pictures = SDL_GetUserFolder(SDL_Folder.SDL_FOLDER_PICTURES);
        SDL_ShowOpenFileDialog(&OnClosed, handle, window.Handle, Filter, nfilters: 1, pictures, allow_many: false);
        return answer.Task;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnClosed(nint state, byte** files, int filterIndex)
    {
        var handle = GCHandle.FromIntPtr(state);
        var answer = (TaskCompletionSource<string?>)handle.Target!;
        handle.Free();
        if (files == null)
        {
            Product.Complain($"cannot show the file dialog: {SDL_GetError()}");
        }

        answer.SetResult(files == null ? null : Marshal.PtrToStringUTF8((nint)files[0]) is { Length: > 0 } path ? path : null);
    }

    private static SDL_DialogFileFilter* CreateFilter()
    {
        var filter = (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
        filter->name = (byte*)Marshal.StringToCoTaskMemUTF8("PNG, JPEG");
        filter->pattern = (byte*)Marshal.StringToCoTaskMemUTF8("png;jpg;jpeg");
        return filter;
    }
}
