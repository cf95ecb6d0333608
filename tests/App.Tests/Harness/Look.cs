using System.Reflection;
using Xunit.Sdk;

namespace Ombrix.Tests;

/// <summary>An orientation and a language.</summary>
public enum Look
{
    TabletEnglish,
    TabletChinese,
    PhoneEnglish,
    PhoneChinese,
}

/// <summary>Runs a theory once for each <see cref="Look"/>, to be handed on as <c>TestApp.Boot(new(look))</c>.</summary>
public sealed class EveryLookAttribute : DataAttribute
{
    public override IEnumerable<object[]> GetData(MethodInfo testMethod) =>
        Enum.GetValues<Look>().Select(look => new object[] { look });
}
