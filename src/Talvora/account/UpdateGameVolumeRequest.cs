namespace Talvora;

/// <summary>Body of "update-game-volume": one volume's progress; the e-mail address goes unencrypted.</summary>
public sealed class UpdateGameVolumeRequest
{
    public string uid = "";
    public string email = "";
    public GameVolume gameVolume = new();
}
