namespace Ombrix.Shell;

/// <summary>Shows the privacy policy: as the root until it is accepted, and over a screen for reading.</summary>
public sealed class PrivacyViewController() : PopScreenController<PrivacyViewController, UIPrivacy>("UIPrivacy");
