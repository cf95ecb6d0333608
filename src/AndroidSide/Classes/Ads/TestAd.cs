namespace Ombrix.AndroidSide;

/// <summary>
/// What all kinds of test ad share: the network that is set, and the messages to the app, which carry its name.
/// </summary>
internal abstract class TestAd(Phone phone, int kind, string? failMessage)
{
    private Sheet? sheet;

    protected Phone Phone => phone;
    protected string Source { get; set; } = "";

    /// <summary>The object that the app named for the answers; the scene root unless it did.</summary>
    protected string? Receiver { get; set; }

    protected void Send(string message, string? text = null) =>
        Android.SendMessage(Receiver ?? phone.SceneRoot, message, text ?? Source);

    /// <summary>Whether the network has an ad. When it has none, the app is told so.</summary>
    protected bool Load()
    {
        var hasAd = phone.Get<CommonAd>().HasAd(Source, kind);
        if (!hasAd && failMessage is not null)
        {
            Send(failMessage);
        }

        return hasAd;
    }

    /// <summary>Covers the screen with the ad. Null when the network has none, or when this kind is already showing.</summary>
    protected Sheet? Present(string name, string title, string? startMessage, string? closeMessage)
    {
        if (sheet.IsAlive() || !Load())
        {
            return null;
        }

        if (startMessage is not null)
        {
            Send(startMessage);
        }

        var close = new Choice("Close", closeMessage is null ? null : () => Send(closeMessage));
        return sheet = Sheet.Show(name, $"Test ad: {title}", Source, close);
    }

    /// <summary>A tap on a real ad would leave for the advertiser; a test ad has none, and just closes.</summary>
    protected void Click() => sheet?.Close();
}
