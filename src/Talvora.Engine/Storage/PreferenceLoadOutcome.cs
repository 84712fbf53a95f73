namespace Talvora.Engine.Storage;

/// <summary>How a preference store found its file at start; anything but the first two is worth telling the player.</summary>
public enum PreferenceLoadOutcome
{
    /// <summary>No file yet: a new player.</summary>
    New,

    /// <summary>The file was read as saved.</summary>
    Read,

    /// <summary>The file was changed by hand (its check line no longer matches) but reads as values; they were taken.</summary>
    HandEdited,

    /// <summary>The file was damaged; the values came from the last good copy beside it.</summary>
    Restored,

    /// <summary>The file was damaged and no good copy was left: the store started empty.</summary>
    Lost,
}
