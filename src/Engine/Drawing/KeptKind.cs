namespace Ombrix.Engine;

/// <summary>A kind of picture that the window draws from the pixels that it kept of it. A picture can be of several.</summary>
public enum KeptKind
{
    /// <summary>Copied pixel for pixel into the ground, at its own size.</summary>
    Copied,

    /// <summary>Copied so, with a colour laid over it.</summary>
    CopiedTinted,

    /// <summary>Copied so, partly transparent.</summary>
    CopiedFaded,

    /// <summary>Resampled, and laid into the ground.</summary>
    Laid,

    /// <summary>Resampled, and drawn over something that moves.</summary>
    Drawn,

    /// <summary>Resampled, turned, skewed or mirrored.</summary>
    Turned,

    /// <summary>Resampled, with a colour laid over it.</summary>
    Tinted,

    /// <summary>Resampled, partly transparent.</summary>
    Faded,

    /// <summary>Resampled in nine slices, whose corners keep their size.</summary>
    Sliced,
}
