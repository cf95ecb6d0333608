using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ombrix.Tests.Robustness;

/// <summary>
/// Everything that a run holds on to, found by following its fields: objects alive or destroyed, delayed calls, tweens,
/// handlers, caches. Unlike the size of the heap, it is not disturbed by the tests that run beside it.
/// </summary>
internal sealed class Census
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public Census(Run run)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var open = new Stack<object>([run]);
        while (open.TryPop(out var each))
        {
            if (IsOutside(each) || (each is not ValueType && !seen.Add(each)))
            {
                continue;
            }

            var type = each.GetType();
            Objects[type] = Objects.GetValueOrDefault(type) + 1;
            if (each is Array array)
            {
                var element = type.GetElementType()!;
                ArrayBytes += array.LongLength * RuntimeHelpers.SizeOf(element.TypeHandle);
                if (MayHoldObjects(element))
                {
                    array.OfType<object>().ToList().ForEach(open.Push);
                }
            }

            Fields.GetOrAdd(type, FieldsOf).Select(field => field.GetValue(each)).OfType<object>().ToList().ForEach(open.Push);
        }
    }

    public Dictionary<Type, int> Objects { get; } = [];

    public long ArrayBytes { get; }

    public override string ToString() => $"{Objects.Values.Sum()} objects, {ArrayBytes >> 20} MB in arrays";

    /// <summary>
    /// The runtime's own, the harness with its records of what was played and called, and the pictures cached by their
    /// paths: the games draw those by chance, so a new one may come with almost every walk, but no more than the
    /// content holds.
    /// </summary>
    private static bool IsOutside(object each) =>
        each is MemberInfo or Assembly or ExecutionContext or Thread or Task or HttpClient or IMachine or RunOptions
            or TextureCache
        || (each is SynchronizationContext && each.GetType().Assembly != typeof(Run).Assembly);

    private static bool MayHoldObjects(Type type) =>
        !type.IsPrimitive && !type.IsPointer && !type.IsFunctionPointer
        && (!type.IsValueType || Fields.GetOrAdd(type, FieldsOf).Length > 0);

    private static FieldInfo[] FieldsOf(Type? type) => type is null
        ? []
        : [.. type.GetFields(OwnFields).Where(field => MayHoldObjects(field.FieldType)), .. FieldsOf(type.BaseType)];
}
