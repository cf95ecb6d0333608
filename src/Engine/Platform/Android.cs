namespace Ombrix.Engine;

/// <summary>
/// The phone's own code, called by class and method name. It answers later through <see cref="Android.SendMessage"/>.
/// </summary>
public interface IAndroidSide
{
    /// <exception cref="AndroidCallException">The class or method is unknown, or the method failed.</exception>
    object? Call(string className, string method, object?[] arguments);
}

public sealed class AndroidCallException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>The one way to and from the Android side.</summary>
public static class Android
{
    /// <exception cref="AndroidCallException">There is no Android side, or the call failed there.</exception>
    public static void Call(string className, string method, params object?[] arguments) =>
        Side.Call(className, method, arguments);

    /// <inheritdoc cref="Call"/>
    public static T? Call<T>(string className, string method, params object?[] arguments) =>
        Side.Call(className, method, arguments) switch
        {
            T answer => answer,
            null => default,
            var other => throw new AndroidCallException($"{className}.{method} answered a {other.GetType().Name}"),
        };

    /// <summary>
    /// In the next frame, calls the named public method of each component of the named object. Safe from any thread.
    /// </summary>
    public static void SendMessage(string objectName, string method, string text) => MainThread.Post(() =>
    {
        if (Scene.Find(objectName) is { } receiver)
        {
            Messages.Deliver(receiver, method, text);
        }
        else
        {
            Log.Verbose($"Message {objectName}.{method} has no receiver");
        }
    });

    private static IAndroidSide Side =>
        Run.Current.Options.AndroidSide ?? throw new AndroidCallException("This build has no Android side");
}
