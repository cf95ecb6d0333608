namespace Ombrix.Tests;

/// <summary>What a parent does at the gate, and what gets past it.</summary>
public static class ShellPlay
{
    /// <summary>The right answer, worked out from the question on the screen.</summary>
    public static string GateAnswer(this TestApp app)
    {
        var factors = app.Find<UIParentGate>().textMath.text.Split('X', '=');
        return $"{int.Parse(factors[0]) * int.Parse(factors[1])}";
    }

    /// <summary>Taps the gate's keys in quick succession.</summary>
    public static TestApp TypeDigits(this TestApp app, string digits)
    {
        foreach (var digit in digits)
        {
            app.Host.Tap(HeadlessHost.MiddleOf(app.Find($"Num{digit}")));
        }

        return app;
    }

    public static TestApp PassGate(this TestApp app) => app.TypeDigits(app.GateAnswer()).Settle();

    /// <summary>Opens a pop-up that no button leads to.</summary>
    public static TestApp Open(this TestApp app, PopViewController controller)
    {
        controller.Show();
        return app.Settle();
    }
}
