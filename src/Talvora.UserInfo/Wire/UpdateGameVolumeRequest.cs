namespace Talvora.UserInfo.Wire;

/// <summary>Body of "update-game-volume"; the e-mail address comes unencrypted.</summary>
public sealed class UpdateGameVolumeRequest
{
    public string uid = "";
    public string email = "";
    public GameVolume? gameVolume;
}
