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
