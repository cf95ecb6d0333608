using System.Reflection;

namespace Ombrix.AndroidSide;

/// <summary>
/// Our stand-in for the phone's own code. It answers each call with the public method of that name in the class whose
/// <see cref="AndroidClassAttribute"/> has that name. One phone serves one run.
/// </summary>
public sealed class Phone : IAndroidSide
{
    private static readonly Dictionary<string, Type> Classes = typeof(Phone).Assembly.GetTypes()
        .Where(type => type.IsDefined(typeof(AndroidClassAttribute), inherit: false))
        .ToDictionary(type => type.GetCustomAttribute<AndroidClassAttribute>()!.Name);

    private readonly Dictionary<Type, object> instances = [];
    private readonly Lock gate = new();

    /// <summary>The scene object that gets the messages for which the app names no receiver.</summary>
    public string SceneRoot { get; set; } = AppSceneBase.ObjectName;

    /// <summary>The heights of the status bar and the navigation bar, in pixels.</summary>
    public int TopBarHeight { get; set; } = 24;

    /// <inheritdoc cref="TopBarHeight"/>
    public int BottomBarHeight { get; set; } = 16;

    /// <summary>Whether <see cref="Calls"/> is kept. Off while playing, where it would grow without end.</summary>
    public bool IsRecording { get; set; }

    public List<AndroidCall> Calls { get; } = [];

    /// <summary>Calls that throw, by <see cref="AndroidCall.Name"/>: "CommonUtils.getAppName".</summary>
    public HashSet<string> FailingCalls { get; } = [];

    /// <summary>Ad networks that have no ad to give.</summary>
    public HashSet<string> FailingAdSources { get; } = [];

    /// <summary>Whether the game centre turns a login down.</summary>
    public bool RefusesLogin { get; set; }

    public object? Call(string className, string method, object?[] arguments)
    {
        var call = new AndroidCall(className, method, arguments);
        lock (gate)
        {
            if (IsRecording)
            {
                Calls.Add(call);
            }
        }

        if (FailingCalls.Count > 0 && FailingCalls.Contains(call.Name))
        {
            throw new AndroidCallException($"{call.Name} failed");
        }

        if (!Classes.TryGetValue(className, out var type))
        {
            throw new AndroidCallException($"There is no class {className}");
        }

        var target = type.GetMethod(method) ?? throw new AndroidCallException($"There is no method {className}.{method}");
        try
        {
            return target.Invoke(Get(type), BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
        catch (Exception error) when (error is not AndroidCallException)
        {
            throw new AndroidCallException($"{call.Name} failed: {error.Message}", error);
        }
    }

    /// <summary>The object that holds the state of one of the phone's classes.</summary>
    internal T Get<T>() => (T)Get(typeof(T));

    private object Get(Type type)
    {
        lock (gate)
        {
            if (!instances.TryGetValue(type, out var instance))
            {
                instance = type.GetConstructor([typeof(Phone)])?.Invoke([this]) ?? Activator.CreateInstance(type)!;
                instances[type] = instance;
            }

            return instance;
        }
    }
}
