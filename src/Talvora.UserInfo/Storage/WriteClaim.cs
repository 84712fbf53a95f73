namespace Talvora.UserInfo.Storage;

/// <summary>Whether a write may go on, and if not, why.</summary>
public enum WriteClaim
{
    Allowed,

    /// <summary>The uid is bound to a device secret this write does not carry.</summary>
    WrongSecret,

    /// <summary>The write would add a volume to a user who has as many as a user may.</summary>
    NoRoomForVolume,
}
