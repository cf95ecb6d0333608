namespace Ombrix.Desktop;

internal static class Program
{
    [STAThread]
    public static int Main(string[] arguments)
    {
        try
        {
            return new CommandLine().Execute(arguments);
        }
        catch (FolderInUseException busy)
        {
            // The work failed rather than the options: the same command succeeds once the other window is closed.
            Product.Complain($"{busy.Folder}: another {Product.Name} uses this folder; close it, then start again");
            return FatalException.WorkFailed;
        }
        catch (FatalException failure)
        {
            Product.Complain(failure.Message);
            return failure.ExitCode;
        }
        catch (Exception error) when (error.IsFileError())
        {
            Product.Complain(error.Message);
            return FatalException.WorkFailed;
        }
    }
}
